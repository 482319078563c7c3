namespace Corvane;

/// <summary>Called when a tween ends, or when a screen has finished showing or hiding.</summary>
public delegate void Callback();

/// <summary>Reads the value a tween starts from.</summary>
public delegate T Getter<out T>();

/// <summary>Hands a tween's value on, once a tick.</summary>
public delegate void Setter<in T>(T value);
