namespace hotfix;

/// <summary>Receives a share's completion code: 0 when the share completed, anything else when it did not.</summary>
public delegate void TapShareIResult(int code);
