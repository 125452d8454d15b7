using System.Numerics;

namespace hotfix;

/// <summary>What a view offers the input layer: press, release, turn and move of the held piece (screen pixels, z 0).</summary>
public interface IGameInputView
{
    /// <summary>A press at <paramref name="position"/>; true when the view took a piece, which it holds until <see cref="upnode"/>.</summary>
    bool downnode(Vector3 position);

    /// <summary>The press ended at <paramref name="position"/>; the view drops the held piece.</summary>
    void upnode(Vector3 position);

    /// <summary>Turns the held piece a quarter turn.</summary>
    void spinnode();

    /// <summary>The pointer moved by <paramref name="delta"/> since the last call; may arrive with no piece held.</summary>
    void movenode(Vector3 delta);
}
