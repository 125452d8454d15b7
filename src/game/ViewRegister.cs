using FW;

namespace hotfix;

/// <summary>The game's table of views, registered in the order they receive their frame calls.</summary>
public static class ViewRegister
{
    public static void register()
    {
        // Each row is created and registered before the next; a row is added here as its view is built.
        FView.register(new Ctrl_Home());
        FView.register(new Ctrl_Level());
    }
}
