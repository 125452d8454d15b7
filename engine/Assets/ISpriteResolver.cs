namespace Engine.Assets;

/// <summary>Finds the sprites a template names, when it is instantiated.</summary>
public interface ISpriteResolver
{
    /// <summary>The sprite, or null when it cannot be found (the property is then left empty).</summary>
    Sprite? Resolve(SpriteReference reference);
}
