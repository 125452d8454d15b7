namespace Content.Package;

/// <summary>Where the packer put one picture: texels from the sheet's top-left corner (y down).</summary>
public readonly record struct PackedRect(int X, int Y, int Width, int Height);
