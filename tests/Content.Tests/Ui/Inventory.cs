/*
 * Holds the tables that drive UiPackageTests, which turns most of them into theory rows and looks
 * up Classes by the simple name of a reflected type. Bound and Classes both give a template and a
 * scope: an empty scope means the template's root, any other is the name of a node below it. The
 * scope matters because names repeat; Textcount, for example, sits under HomeNode1 to HomeNode4
 * alike. Names in a Bound row are split at single spaces and share the row's kind. The tables are
 * static and shared between tests, so readers must not change them.
 */
namespace Content.Tests.Ui;

/// <summary>What the game expects of the package: template names, bound nodes and their kinds, single sprites, effects.</summary>
internal static class Inventory
{
    /// <summary>
    /// Each name is loaded from the package and instantiated, and the root must then be called name
    /// plus "(Clone)" with both anchors at the centre, so spelling and case have to match the baked
    /// template. The tables do not feed each other: an entry here gets only that load check. Its
    /// nodes are checked through rows in Bound, and the class that binds them through an entry in
    /// Classes. A concrete subclass of FW.ViewBase without an entry in Classes fails the property
    /// test, whether or not its template is listed here.
    /// </summary>
    public static readonly string[] ViewTemplates =
    [
        "ViewMirvoHome", "ViewMirvoMSG", "ViewMirvoNianlin", "ViewMirvoActivity", "ViewMirvoUpdate", "ViewMirvoXieyi",
        "ViewMirvoRenzhen", "ViewMianGuanggaoTip", "ViewLoading", "ViewHome", "ViewLevel", "ViewSetting", "ViewGame",
        "ViewGameTip", "ViewGameTipllk", "ViewTiliTip", "ViewTimeTip", "ViewTimeOver", "ViewTishiTip", "ViewAD", "ViewMSG",
        "ViewTextMSG", "ViewCollect",
    ];

    /// <summary>
    /// Templates for parts placed inside views, joined to ViewTemplates for the same load check.
    /// ViewCollectPage and ViewLevelPage have no rows in Bound or Classes; the paging test covers
    /// them instead. It requires both to be exactly as wide as one step of their view's pager,
    /// ViewLevelPage to have room for four rows of six cells, and ViewCollectPage to start without
    /// children. Changing the width of a page template therefore means changing the ScrollView1 of
    /// the matching view too.
    /// </summary>
    public static readonly string[] NodeTemplates =
    [
        "GameTile", "GameTilellk", "CollectTile", "ViewCollectPage", "ViewLevelPage", "ViewLevelNode", "ActivityNode",
    ];

    /// <summary>
    /// These are loaded by name from the package itself, while the paths in Effects go through its
    /// Builtin resources. A listed sprite must exist, and more than 30% of the sampled texels of
    /// its texture must have an alpha above 0.5, so a blank or nearly empty picture fails although
    /// it loads. A thin outline or a small icon on a large clear texture could miss that share and
    /// would not suit this list. Each name becomes its own test case, so order has no meaning, and
    /// one bad sprite does not hide the others.
    /// </summary>
    public static readonly string[] Sprites =
    [
        "ui13", "ui14", "ui15", "ui16", "ui88", "ui89", "ui91", "ui92", "ui96", "ui101", "ui66", "ui67", "ui68", "ui69",
        "ui71", "ui73", "ui97",
    ];

    /// <summary>Built-in effects and the seconds by which they must be over.</summary>
    public static readonly (string Path, float Seconds)[] Effects =
    [
        ("effect/Firework_ok", 2f), ("effect/Firework_win", 6f), ("effect/Firework_tishi", 2f),
    ];

    /// <summary>Kinds of bound nodes: B button (with an image), T text, I image, F filled image, G plain object, S slider, O toggle, N input field.</summary>
    public static readonly (string Template, string Scope, string Names, char Kind)[] Bound =
    [
        ("ViewMirvoHome", "", "jindutiao", 'G'), ("ViewMirvoHome", "", "Imagejdt", 'F'), ("ViewMirvoHome", "", "Textversion Textmsg", 'T'),
        ("ViewMirvoHome", "", "ButtonTaptap Buttonsl", 'B'),
        ("ViewMirvoMSG", "", "Textmsg", 'T'), ("ViewMirvoMSG", "", "Buttonback", 'B'),
        ("ViewMirvoNianlin", "", "Buttonback", 'B'),
        ("ViewMirvoActivity", "", "Buttonback", 'B'), ("ViewMirvoActivity", "", "activitygroup", 'G'),
        ("ViewMirvoUpdate", "", "Textmsg", 'T'), ("ViewMirvoUpdate", "", "Button1 Button2", 'B'),
        ("ViewMirvoXieyi", "", "Button1 Button2 Button3 Button4 Button5", 'B'),
        ("ViewMirvoRenzhen", "", "InputField1 InputField2", 'N'), ("ViewMirvoRenzhen", "", "Imageclose", 'I'), ("ViewMirvoRenzhen", "", "Buttonrz Buttonback", 'B'),
        ("ViewMianGuanggaoTip", "", "InputField1", 'N'), ("ViewMianGuanggaoTip", "", "Button1 Buttonback", 'B'),
        ("ViewLoading", "", "Imagejdt", 'F'),
        ("ViewHome", "", "btngroup tiligroup Content Imagedtdian HomeNode1 HomeNode2 HomeNode3 HomeNode4", 'G'),
        ("ViewHome", "", "Buttonmiangg Button0 Button1 Button2 Button3", 'B'),
        ("ViewHome", "HomeNode1", "Imageback Imagenew", 'I'), ("ViewHome", "HomeNode1", "Textcount", 'T'), ("ViewHome", "HomeNode1", "Buttonnode", 'B'),
        ("ViewHome", "HomeNode2", "Imageback Imagenew", 'I'), ("ViewHome", "HomeNode2", "Textcount", 'T'), ("ViewHome", "HomeNode2", "Buttonnode", 'B'),
        ("ViewHome", "HomeNode3", "Imageback Imagenew", 'I'), ("ViewHome", "HomeNode3", "Textcount", 'T'), ("ViewHome", "HomeNode3", "Buttonnode", 'B'),
        ("ViewHome", "HomeNode4", "Imageback Imagenew", 'I'), ("ViewHome", "HomeNode4", "Textcount", 'T'), ("ViewHome", "HomeNode4", "Buttonnode", 'B'),
        ("ViewHome", "tiligroup", "Texttilicount Texttilitime", 'T'), ("ViewHome", "tiligroup", "Buttontiliadd Buttonwujin", 'B'),
        ("ViewLevel", "", "ScrollView1 Content", 'G'), ("ViewLevel", "", "Buttonexit", 'B'), ("ViewLevel", "", "Textcount", 'T'),
        ("ViewSetting", "", "btngroup setgroup", 'G'), ("ViewSetting", "", "Buttonexit Buttonhome Buttonskip", 'B'),
        ("ViewSetting", "", "Slider1 Slider2", 'S'), ("ViewSetting", "", "Toggle1", 'O'), ("ViewSetting", "", "Imagead", 'I'),
        ("ViewGame", "", "GameGroupBack GameGroup EffectGroup TimeGroup buttonGroup", 'G'), ("ViewGame", "", "Text1 Texttime", 'T'),
        ("ViewGame", "", "Buttontime Buttontishi Buttonpause Buttoncollect Buttonhome Buttonrestart Buttonnext", 'B'),
        ("ViewGame", "", "ImagetishiTip Imagecollectnew", 'I'),
        ("ViewGameTip", "", "Buttonback", 'B'), ("ViewGameTipllk", "", "Buttonback", 'B'),
        ("ViewTiliTip", "", "Imaged1 Imaged2 Imaged3 Imagex1 Imagex2", 'I'), ("ViewTiliTip", "", "Button1 Button2", 'B'),
        ("ViewTimeTip", "", "Imaged1 Imaged2 Imaged3 Imagex1 Imagex2", 'I'), ("ViewTimeTip", "", "Button1 Button2", 'B'),
        ("ViewTimeOver", "", "Imaged1 Imaged2 Imaged3 Imagex1 Imagex2", 'I'), ("ViewTimeOver", "", "Button1 Button2 Button3 Button4", 'B'),
        ("ViewTishiTip", "", "ButtonAD Buttonback", 'B'),
        ("ViewAD", "", "Imagetile", 'I'), ("ViewAD", "", "ButtonAD Buttonback", 'B'),
        ("ViewMSG", "", "Imagetile Imagead", 'I'), ("ViewMSG", "", "Buttonback ButtonAD", 'B'),
        ("ViewTextMSG", "", "Textmsg", 'T'),
        ("ViewCollect", "", "Buttonexit", 'B'), ("ViewCollect", "", "Textcount Textpage", 'T'),
        ("ViewCollect", "", "ScrollView1 Content loadinggroup CollectStep1 CollectStep2 CollectStep3", 'G'), ("ViewCollect", "", "Imagejdt", 'F'),
        ("ViewCollect", "CollectStep1", "Image1 Image2", 'I'), ("ViewCollect", "CollectStep1", "Buttonstep", 'B'),
        ("ViewCollect", "CollectStep2", "Image1 Image2", 'I'), ("ViewCollect", "CollectStep2", "Buttonstep", 'B'),
        ("ViewCollect", "CollectStep3", "Image1 Image2", 'I'), ("ViewCollect", "CollectStep3", "Buttonstep", 'B'),
        ("GameTile", "", "ImageIcon Imagetext", 'I'), ("GameTile", "", "Text1", 'T'),
        ("GameTilellk", "", "ImageIcon", 'I'), ("CollectTile", "", "ImageIcon", 'I'),
        ("ViewLevelNode", "", "ImageIcon Imagelock", 'I'), ("ViewLevelNode", "", "Text1", 'T'), ("ViewLevelNode", "", "Button1", 'B'),
        ("ActivityNode", "", "Imageback", 'I'), ("ActivityNode", "", "Buttonnode", 'B'),
    ];

    /// <summary>Which template (and which node of it) each view and node class of the game binds its elements from.</summary>
    public static readonly Dictionary<string, (string Template, string Scope)> Classes = new(StringComparer.Ordinal)
    {
        ["Ctrl_MirvoHome"] = ("ViewMirvoHome", ""), ["Ctrl_MirvoMSG"] = ("ViewMirvoMSG", ""), ["Ctrl_MirvoNianlin"] = ("ViewMirvoNianlin", ""),
        ["Ctrl_MirvoActivity"] = ("ViewMirvoActivity", ""), ["Ctrl_MirvoUpdate"] = ("ViewMirvoUpdate", ""), ["Ctrl_MirvoXieyi"] = ("ViewMirvoXieyi", ""),
        ["Ctrl_MirvoRenzhen"] = ("ViewMirvoRenzhen", ""), ["Ctrl_MianguanggaoTip"] = ("ViewMianGuanggaoTip", ""), ["Ctrl_Loading"] = ("ViewLoading", ""),
        ["Ctrl_Home"] = ("ViewHome", ""), ["Ctrl_HomeNode"] = ("ViewHome", "HomeNode1"), ["Ctrl_HomeTili"] = ("ViewHome", "tiligroup"),
        ["Ctrl_Level"] = ("ViewLevel", ""), ["Ctrl_LevelNode"] = ("ViewLevelNode", ""), ["Ctrl_Setting"] = ("ViewSetting", ""),
        ["Ctrl_Game"] = ("ViewGame", ""), ["Ctrl_Gamellk"] = ("ViewGame", ""), ["Ctrl_GameTip"] = ("ViewGameTip", ""),
        ["Ctrl_GameTipllk"] = ("ViewGameTipllk", ""), ["Ctrl_TiliTip"] = ("ViewTiliTip", ""), ["Ctrl_TimeTip"] = ("ViewTimeTip", ""),
        ["Ctrl_TimeOver"] = ("ViewTimeOver", ""), ["Ctrl_TishiTip"] = ("ViewTishiTip", ""), ["Ctrl_AD"] = ("ViewAD", ""),
        ["Ctrl_MSG"] = ("ViewMSG", ""), ["Ctrl_TextMSG"] = ("ViewTextMSG", ""), ["Ctrl_Collect"] = ("ViewCollect", ""),
        ["Ctrl_CollectPageBtn"] = ("ViewCollect", "CollectStep1"), ["Ctrl_CollectTile"] = ("CollectTile", ""),
        ["Ctrl_GameTile"] = ("GameTile", ""), ["Ctrl_GameTilellk"] = ("GameTilellk", ""), ["Ctrl_ActivityNode"] = ("ActivityNode", ""),
    };
}
