using FW;

namespace hotfix;

/// <summary>The game's table of views, registered in the order they receive their frame calls.</summary>
public static class ViewRegister
{
    public static void register()
    {
        // Each row is created and registered before the next; rows still commented out are views not built yet.
        // FView.register(new Ctrl_Loading());  (not built yet)
        FView.register(new Ctrl_Home());
        FView.register(new Ctrl_Level());
        // FView.register(new Ctrl_Setting());  (not built yet)
        FView.register(new Ctrl_Game());
        FView.register(new Ctrl_Gamellk());
        // FView.register(new Ctrl_TiliTip());  (not built yet)
        // FView.register(new Ctrl_TishiTip());  (not built yet)
        // FView.register(new Ctrl_Collect());  (not built yet)
        FView.register(new Ctrl_GameTip());
        FView.register(new Ctrl_GameTipllk());
        // FView.register(new Ctrl_MSG());  (not built yet)
        // FView.register(new Ctrl_MirvoRenzhen());  (not built yet)
        FView.register(new Ctrl_MirvoNianlin());
        FView.register(new Ctrl_MirvoMSG());
        FView.register(new Ctrl_MirvoHome());
        // FView.register(new Ctrl_MirvoActivity());  (not built yet)
        // FView.register(new Ctrl_MirvoXieyi());  (not built yet)
        // FView.register(new Ctrl_AD());  (not built yet)
        // FView.register(new Ctrl_TimeOver());  (not built yet)
        // FView.register(new Ctrl_TextMSG());  (not built yet)
        // FView.register(new Ctrl_TimeTip());  (not built yet)
        // FView.register(new Ctrl_MianguanggaoTip());  (not built yet)
        // FView.register(new Ctrl_MirvoUpdate());  (not built yet)
    }
}
