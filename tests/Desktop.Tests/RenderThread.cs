using System.Collections.Concurrent;
using Desktop.Rendering;

namespace Desktop.Tests;

/// <summary>
/// One offscreen graphics device for the rendering tests, on a thread of its own: a GL context works
/// only on the thread that made it, and test methods may run on any thread.
/// </summary>
public sealed class RenderThread : IDisposable
{
    private readonly BlockingCollection<Action> _work = [];
    private readonly Thread _thread;
    private readonly TaskCompletionSource _ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private OffscreenGraphics? _graphics;

    public RenderThread()
    {
        HeadlessDisplay.UseOffscreenWhenNoDisplay();
        _thread = new Thread(Loop) { IsBackground = true, Name = "render tests" };
        _thread.Start();
        _ready.Task.GetAwaiter().GetResult();
    }

    /// <summary>Runs <paramref name="draw"/> on the render thread with the real scene renderer.</summary>
    public T Run<T>(Func<SceneRenderer, T> draw)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(() =>
        {
            try
            {
                done.SetResult(draw(_graphics!.Renderer));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    private void Loop()
    {
        try
        {
            _graphics = new OffscreenGraphics(64, 64);
            _ready.SetResult();
        }
        catch (Exception e)
        {
            _ready.SetException(e);
            return;
        }
        foreach (var item in _work.GetConsumingEnumerable())
        {
            item();
        }
        _graphics.Dispose();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
        _work.Dispose();
    }
}
