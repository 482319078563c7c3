namespace Engine;

/// <summary>Takes the mouse wheel over it.</summary>
public interface IScrollHandler { void OnScroll(PointerEvent e); }
