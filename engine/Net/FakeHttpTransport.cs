using System.Collections.Concurrent;

namespace Engine.Net;

/// <summary>
/// A scripted transport for tests: replies are chosen by the request's path, requests to a held path
/// stay pending until released (or forever), and every request is recorded. Thread-safe.
/// </summary>
public sealed class FakeHttpTransport : IHttpTransport
{
    private readonly object _gate = new();
    private readonly Dictionary<string, HttpReply> _replies = [];
    private readonly Dictionary<string, Queue<HttpReply>> _onceReplies = [];
    private readonly Dictionary<string, ImageReply> _images = [];
    private readonly HashSet<string> _held = [];
    private readonly List<(string Path, TaskCompletionSource<HttpReply> Pending)> _pending = [];
    private readonly ConcurrentQueue<Uri> _requests = new();

    /// <summary>The answer to a path with no scripted reply.</summary>
    public HttpReply Fallback { get; set; } = HttpReply.Failed(HttpReplyKind.ConnectionError, "no scripted reply");

    /// <summary>Every URL asked for, text and pictures, in order.</summary>
    public IReadOnlyList<Uri> Requests => [.. _requests];

    /// <summary>Number of requests still waiting on a held path.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _pending.Count;
            }
        }
    }

    /// <summary>Every later request to <paramref name="path"/> gets <paramref name="reply"/>.</summary>
    public void Reply(string path, HttpReply reply)
    {
        lock (_gate)
        {
            _replies[path] = reply;
        }
    }

    /// <summary>The next request to <paramref name="path"/> gets <paramref name="reply"/>, before any standing reply.</summary>
    public void ReplyOnce(string path, HttpReply reply)
    {
        lock (_gate)
        {
            if (!_onceReplies.TryGetValue(path, out var queue))
            {
                _onceReplies[path] = queue = new Queue<HttpReply>();
            }
            queue.Enqueue(reply);
        }
    }

    /// <summary>Every later picture request to <paramref name="path"/> gets <paramref name="reply"/>.</summary>
    public void ReplyImage(string path, ImageReply reply)
    {
        lock (_gate)
        {
            _images[path] = reply;
        }
    }

    /// <summary>Later requests to <paramref name="path"/> never answer until <see cref="Release"/>.</summary>
    public void Hold(string path)
    {
        lock (_gate)
        {
            _held.Add(path);
        }
    }

    /// <summary>Stops holding <paramref name="path"/> and answers its waiting requests with <paramref name="reply"/>; returns how many.</summary>
    public int Release(string path, HttpReply reply)
    {
        List<TaskCompletionSource<HttpReply>> released;
        lock (_gate)
        {
            _held.Remove(path);
            released = _pending.Where(p => p.Path == path).Select(p => p.Pending).ToList();
            _pending.RemoveAll(p => p.Path == path);
        }
        foreach (var pending in released)
        {
            pending.TrySetResult(reply);
        }
        return released.Count;
    }

    /// <inheritdoc />
    public Task<HttpReply> GetAsync(Uri url, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(url);
        _requests.Enqueue(url);
        var path = url.AbsolutePath;
        lock (_gate)
        {
            if (_held.Contains(path))
            {
                var pending = new TaskCompletionSource<HttpReply>(TaskCreationOptions.RunContinuationsAsynchronously);
                _pending.Add((path, pending));
                return pending.Task;
            }
            if (_onceReplies.TryGetValue(path, out var queue) && queue.TryDequeue(out var once))
            {
                return Task.FromResult(once);
            }
            return Task.FromResult(_replies.TryGetValue(path, out var reply) ? reply : Fallback);
        }
    }

    /// <inheritdoc />
    public Task<ImageReply> GetImageAsync(Uri url, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(url);
        _requests.Enqueue(url);
        lock (_gate)
        {
            return Task.FromResult(
                _images.TryGetValue(url.AbsolutePath, out var reply)
                    ? reply
                    : ImageReply.Failed(HttpReplyKind.ConnectionError, "no scripted picture")
            );
        }
    }
}
