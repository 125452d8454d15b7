using System.Numerics;
using Engine.Input;
using FW;

namespace hotfix;

/// <summary>
/// The touch back end: the first finger of a contact takes, drags and drops; a tap (down and up less than
/// 10 pixels apart) turns the held piece before dropping it; while a piece is held, each further finger
/// that touches and lifts turns it once.
/// </summary>
public class GameInputTouch : GameInputBase
{
    private const float TapDistance = 10f;

    public bool hitnode;
    public int count;
    public bool changeCount;
    public Vector2 mousePos;
    public Vector2 mousedownPos;
    public TouchData? index;
    public TouchPoint touch;
    public TouchPoint lstouch;

    /// <summary>Forgets the contact in progress: no drop follows for it.</summary>
    public override void init()
    {
        index = null;
        count = 0;
        hitnode = false;
        changeCount = false;
    }

    public override void Update(float deltaTime)
    {
        var touches = Pointer.Touches;
        if (touches.Count == 0)
        {
            if (hitnode)
            {
                FC.log("放开了节点");
                if (Vector2.Distance(mousePos, mousedownPos) < TapDistance)
                {
                    view?.spinnode();
                }
                view?.upnode(new Vector3(mousePos, 0f));
            }
            init();
            return;
        }
        if (count == 0)
        {
            touch = touches[0];
            mousePos = touch.Position;
            mousedownPos = touch.Position;
            count = touches.Count;
            index = new TouchData(touch.FingerId, touch.Position);
            FC.log("手指按下");
            hitnode = view?.downnode(new Vector3(touch.Position, 0f)) ?? false;
            return;
        }
        if (touches.Count > count)
        {
            if (hitnode)
            {
                changeCount = true;
            }
            count = touches.Count;
        }
        else if (touches.Count < count)
        {
            if (hitnode && changeCount)
            {
                changeCount = false;
                view?.spinnode();
            }
            count = touches.Count;
        }
        else
        {
            for (var i = 0; i < touches.Count; i++)
            {
                lstouch = touches[i];
                if (index is not null && lstouch.FingerId == index.fingerId)
                {
                    touch = lstouch;
                    view?.movenode(new Vector3(touch.Position - mousePos, 0f));
                    mousePos = touch.Position;
                    break;
                }
            }
        }
    }
}
