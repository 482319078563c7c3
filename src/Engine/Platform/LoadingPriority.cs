namespace Engine;

/// <summary>Priority of the scene loader's background work.</summary>
public enum LoadingPriority { Low, BelowNormal, Normal, High }
