using Engine.Assets;

namespace Content.Package;

/// <summary>One picture to pack into a sheet: its sprite name and its texels.</summary>
public sealed record SheetImage(string Name, Texture Texture);
