using System.Numerics;

namespace hotfix;

/// <summary>The finger the touch back end follows: its id and where it was last seen.</summary>
public class TouchData
{
    public int fingerId;
    public Vector2 pos;

    public TouchData(int fingerId, Vector2 pos)
    {
        this.fingerId = fingerId;
        this.pos = pos;
    }
}
