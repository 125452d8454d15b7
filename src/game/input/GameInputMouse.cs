using System.Numerics;

namespace hotfix;

/// <summary>
/// The mouse back end: the left button takes and drops, the right button turns the held piece when it is
/// released, and moves drag the held piece. A click never turns a piece.
/// </summary>
public class GameInputMouse : GameInputBase
{
    public bool mouseIsDown;
    public Vector3 mousePos;
    public bool mouseRightIsDown;
    public bool hitnode;

    /// <summary>Keeps the button state, so a left button held across a switch still drops the piece.</summary>
    public override void init() { }

    public override void Update(float deltaTime)
    {
        var pointer = Pointer;
        var position = new Vector3(pointer.MousePosition, 0f);
        mouseleft(pointer.LeftButton, position);
        mouseright(pointer.RightButton);
        move(position);
    }

    public void mouseleft(bool held, Vector3 position)
    {
        if (held && !mouseIsDown)
        {
            mouseIsDown = true;
            mousePos = position;
            hitnode = view?.downnode(position) ?? false;
        }
        else if (!held && mouseIsDown)
        {
            mouseIsDown = false;
            if (hitnode)
            {
                view?.upnode(position);
            }
            hitnode = false;
        }
    }

    public void mouseright(bool held)
    {
        if (held)
        {
            mouseRightIsDown = true;
        }
        else if (mouseRightIsDown)
        {
            mouseRightIsDown = false;
            if (hitnode)
            {
                view?.spinnode();
            }
        }
    }

    public void move(Vector3 position)
    {
        if (hitnode)
        {
            view?.movenode(position - mousePos);
            mousePos = position;
        }
    }
}
