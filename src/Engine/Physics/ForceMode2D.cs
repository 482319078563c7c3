namespace Engine;

/// <summary>A force acts over the step (newtons); an impulse changes the speed at once.</summary>
public enum ForceMode2D { Force, Impulse }
