using System.Collections;

namespace Engine.Assets;

/// <summary>
/// The outcome of a package initialisation. Offline initialisation finishes inside the call, but callers
/// wait on <see cref="IsDone"/> (or yield the operation from a frame task) as they would for a slow one.
/// </summary>
public sealed class InitializationOperation : IEnumerator
{
    internal InitializationOperation(string? error)
    {
        Error = error;
        IsDone = true;
    }

    /// <summary>True once the initialisation has finished, well or not.</summary>
    public bool IsDone { get; }

    /// <summary>True when the package is ready to load from.</summary>
    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why the initialisation failed, or null.</summary>
    public string? Error { get; }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => !IsDone;

    void IEnumerator.Reset() { }
}
