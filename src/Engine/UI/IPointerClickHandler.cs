namespace Engine;

/// <summary>Told when the pointer comes up over the element it went down on, without a drag between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
