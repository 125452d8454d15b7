/*
 * Gives the game one place for the fixed values that its code shares: angle factors, layer
 * numbers, the names under which views and sounds are requested, and colours. Nothing here runs
 * beyond the parsing of hex strings when the class is initialised, and no field is reassigned
 * afterwards. Callers pass the names on as plain strings, as when Ctrl_Game hands Sound_Btn to
 * FSound.playSound and Ctrl_Collect to FView.open, so a changed value alters what is looked up
 * while the code still compiles.
 */
using Engine;

namespace hotfix;

/// <summary>The game's constants: view layers, view names, sound names and colours.</summary>
public static class GValue
{
    /// <summary>
    /// Multiply degrees by this (pi / 180) to get radians: 90 * 0.017453292 is about 1.5708, half
    /// of pi.
    /// </summary>
    public const float AngleToRadian = 0.017453292f;
    public const float RadianToAngle = 57.29578f;

    /// <summary>
    /// The layer values run from 2 to 11 with no gap or repeat, so putting a new layer between two
    /// of them means renumbering those after it.
    /// </summary>
    public const int Layer_black = 2;
    public const int Layer_scene = 3;
    public const int layer_level = 4;
    public const int layer_leveltip = 5;
    public const int Layer_game = 6;
    public const int Layer_gametip = 7;
    public const int layer_set = 8;
    public const int layer_msg = 9;
    public const int layer_mirvomsg = 10;
    public const int layer_textmsg = 11;

    /// <summary>
    /// Each view name holds the same text as its constant's identifier, so renaming one calls for
    /// checking the other.
    /// </summary>
    public const string Ctrl_Loading = "Ctrl_Loading";
    public const string Ctrl_Game = "Ctrl_Game";
    public const string Ctrl_Home = "Ctrl_Home";
    public const string Ctrl_Level = "Ctrl_Level";
    public const string Ctrl_Setting = "Ctrl_Setting";
    public const string Ctrl_Collect = "Ctrl_Collect";
    public const string Ctrl_LevelTip = "Ctrl_LevelTip";
    public const string Ctrl_LevelGo = "Ctrl_LevelGo";
    public const string Ctrl_GameTip = "Ctrl_GameTip";
    public const string Ctrl_Gamellk = "Ctrl_Gamellk";
    public const string Ctrl_GameTipllk = "Ctrl_GameTipllk";
    public const string Ctrl_Levelllk = "Ctrl_Levelllk";
    public const string Ctrl_TiliTip = "Ctrl_TiliTip";
    public const string Ctrl_TishiTip = "Ctrl_TishiTip";
    public const string Ctrl_MirvoHome = "Ctrl_MirvoHome";
    public const string Ctrl_MirvoMSG = "Ctrl_MirvoMSG";
    public const string Ctrl_MirvoNianlin = "Ctrl_MirvoNianlin";
    public const string Ctrl_MirvoRenzhen = "Ctrl_MirvoRenzhen";
    public const string Ctrl_MirvoActivity = "Ctrl_MirvoActivity";
    public const string Ctrl_MirvoUpdate = "Ctrl_MirvoUpdate";
    public const string Ctrl_MSG = "Ctrl_MSG";
    public const string Ctrl_MirvoXieyi = "Ctrl_MirvoXieyi";
    public const string Ctrl_AD = "Ctrl_AD";
    public const string Ctrl_TimeOver = "Ctrl_TimeOver";
    public const string Ctrl_TextMSG = "Ctrl_TextMSG";
    public const string Ctrl_TimeTip = "Ctrl_TimeTip";
    public const string Ctrl_MianguanggaoTip = "Ctrl_MianguanggaoTip";

    public const string Sound_Btn = "button";
    public const string xifu = "xifu";
    public const string fangxia = "fangxia";
    public const string xuanzhuan = "xuanzhuan";
    public const string fapai = "fapai";
    public const string gamewin = "成功过关";
    /// <summary>
    /// The string is what gets passed on, not the identifier, and the two differ in spelling here
    /// and in the next two constants: cathulu holds "cathuhu".
    /// </summary>
    public const string cathulu = "cathuhu";
    public const string doghulu = "doghuhu";
    public const string birdhulu = "birdhuhu";
    public const string Sound_back = "背景音乐";
    public const string showshadow = "阴影提示出现";

    /// <summary>
    /// An opening tag for coloured text; it has to be followed by the text and then ColorEnd, as in
    /// ColorGreen + "5" + ColorEnd.
    /// </summary>
    public const string ColorGreen = "<color=#6BF36E>";
    public const string ColorRed = "<color=#F3716C>";
    public const string ColorGray = "<color=#808080>";
    public const string ColorGold = "<color=#FFCA00>";
    public const string ColorEnd = "</color>";

    /// <summary>
    /// Indexed from 0 to 4, and any other index throws. The entries repeat color_zb1 to color_zb5
    /// in order, so index 3 equals color_zb4; the values are written out twice and must be changed
    /// together.
    /// </summary>
    public static readonly IReadOnlyList<Color> nameColor =
    [
        Color.FromHex("#FFFFFF"),
        Color.FromHex("#6BF36E"),
        Color.FromHex("#4FB8F3"),
        Color.FromHex("#C86BF3"),
        Color.FromHex("#FFCA00"),
    ];

    public static readonly Color color_zb1 = Color.FromHex("#FFFFFF");
    public static readonly Color color_zb2 = Color.FromHex("#6BF36E");
    public static readonly Color color_zb3 = Color.FromHex("#4FB8F3");
    public static readonly Color color_zb4 = Color.FromHex("#C86BF3");
    public static readonly Color color_zb5 = Color.FromHex("#FFCA00");
    /// <summary>
    /// Has no entry in nameColor, which stops at the fifth colour.
    /// </summary>
    public static readonly Color color_zb6 = Color.FromHex("#F3716C");
    public static readonly Color color_sx1 = Color.FromHex("#FFF4D6");
    public static readonly Color color_sx2 = Color.FromHex("#FFE08A");
    public static readonly Color color_sx3 = Color.FromHex("#FFB347");
    public static readonly Color color_sx4 = Color.FromHex("#FF7F50");
    /// <summary>
    /// Same value as color_Green and the ColorGreen tag, just as color_no matches color_Red and
    /// ColorRed; each is a separate literal, so editing one leaves the others as they were.
    /// </summary>
    public static readonly Color color_yes = Color.FromHex("#6BF36E");
    public static readonly Color color_no = Color.FromHex("#F3716C");
    public static readonly Color color_btnred = Color.FromHex("#E84A3F");
    public static readonly Color color_Green = Color.FromHex("#6BF36E");
    public static readonly Color color_Red = Color.FromHex("#F3716C");
}
