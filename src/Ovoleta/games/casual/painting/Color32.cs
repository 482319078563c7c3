namespace Pelloq_MobilePaint;

/// <summary>A colour as the canvas stores it: four bytes, red, green, blue and alpha.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a);
