using FW;

namespace hotfix;

/// <summary>The game's table of views, registered in the order they receive their frame calls.</summary>
public static class ViewRegister
{
    public static void register()
    {
        // Each row is created and registered before the next, one line per view, in the table's order.
        FView.register(new Ctrl_MirvoNianlin());
        FView.register(new Ctrl_MirvoMSG());
        FView.register(new Ctrl_MirvoHome());
    }
}
