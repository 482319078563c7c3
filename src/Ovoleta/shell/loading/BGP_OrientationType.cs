namespace Ovoleta.Shell;

/// <summary>The orientation a scene declares.</summary>
public enum BGP_OrientationType { Portrait = 0, Landscape = 1, Both = 2 }
