namespace Engine;

/// <summary>A runtime permission's state: refused, given, or not given yet with the user still to be asked.</summary>
public enum PermissionStatus { Denied, Granted, ShouldAsk }
