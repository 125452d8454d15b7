namespace Engine.Tasks;

/// <summary>Yield this from a frame task to resume after <see cref="Seconds"/> of game time.</summary>
public sealed record WaitSeconds(float Seconds);

/// <summary>Yield this from a frame task to resume in the first frame in which <see cref="Condition"/> holds.</summary>
public sealed record WaitUntil(Func<bool> Condition);
