namespace Engine;

/// <summary>Fades an element with its children, and can make them ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1;
    public bool blocksRaycasts = true;
}
