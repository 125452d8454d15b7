namespace Tools;

/// <summary>What an export produced: the written text, the tool's message lines, and the file (null when not written).</summary>
public sealed record ExportResult(string Json, string Message, string? Path);
