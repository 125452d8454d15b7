using Content.Package;
using Content.Ui.Views;

namespace Content.Ui;

/// <summary>
/// The UI part of a bake: the kit's pictures, the named single sprites, every view and node template
/// into the package, and the effects into the built-in resources.
/// </summary>
public static class UiKitBake
{
    /// <summary>Every template written to the package.</summary>
    public static readonly string[] Templates =
    [
        "ViewMirvoHome", "ViewMirvoMSG", "ViewMirvoNianlin", "ViewMirvoActivity", "ViewMirvoUpdate",
        "ViewMirvoXieyi", "ViewMirvoRenzhen", "ViewMianGuanggaoTip", "ViewLoading", "ViewHome", "ViewLevel",
        "ViewSetting", "ViewGame", "ViewGameTip", "ViewGameTipllk", "ViewTiliTip", "ViewTimeTip",
        "ViewTimeOver", "ViewTishiTip", "ViewAD", "ViewMSG", "ViewTextMSG", "ViewCollect",
        "GameTile", "GameTilellk", "CollectTile", "ViewCollectPage", "ViewLevelPage", "ViewLevelNode",
        "ActivityNode",
    ];

    /// <summary>Writes the UI into <paramref name="package"/> and the effects into <paramref name="builtin"/> (Finish is the caller's).</summary>
    public static void Run(PackageWriter package, PackageWriter builtin)
    {
        ArgumentNullException.ThrowIfNull(package);
        ArgumentNullException.ThrowIfNull(builtin);
        var kit = new Kit(package);
        var named = NamedSprites.Write(kit.Sprites);
        PublisherViews.Write(kit);
        HomeViews.Write(kit, named);
        LevelViews.Write(kit);
        GameViews.Write(kit);
        OfferViews.Write(kit, named);
        CollectViews.Write(kit);
        Effects.Write(builtin);
    }
}
