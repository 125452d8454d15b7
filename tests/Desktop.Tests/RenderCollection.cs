namespace Desktop.Tests;

/// <summary>The rendering tests share one render thread and run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class RenderCollection : ICollectionFixture<RenderThread>
{
    public const string Name = "render";
}
