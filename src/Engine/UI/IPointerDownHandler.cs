namespace Engine;

/// <summary>Told when the pointer goes down on the element (or on a child that does not take it).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
