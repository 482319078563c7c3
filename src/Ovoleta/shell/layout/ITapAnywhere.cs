namespace Ovoleta.Shell;

/// <summary>A component that takes a tap anywhere on the screen: while it runs, the whole screen is its button.</summary>
public interface ITapAnywhere;
