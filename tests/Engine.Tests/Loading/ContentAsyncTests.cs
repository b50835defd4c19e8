/*
 * Checks that Content.LoadAsync finishes while frames are stepped, for callers that poll,
 * subscribe to Completed or yield the request in a routine. The fixture creates both the content
 * folder and the host, so files are added first and the host is then stepped until the request is
 * done.
 */
namespace Engine.Tests.Loading;

public sealed class ContentAsyncTests : IDisposable
{
    readonly ContentFixture _content;
    readonly HeadlessHost _host;

    public ContentAsyncTests()
    {
        _content = new ContentFixture(withHost: true);
        _host = _content.Host!;
    }

    /// <summary>
    /// The fixture owns the host, so disposing the fixture ends both.
    /// </summary>
    public void Dispose() => _content.Dispose();

    [Fact]
    public void An_async_load_completes_in_a_later_frame()
    {
        _content.Add("text/hello.txt", "hi");
        _host.Step();
        int started = GameTime.FrameCount;
        var request = Content.LoadAsync<TextAsset>("text/hello");
        int completedFrame = -1;
        // Subscribed before any further step, so the completion can't slip past the handler; it
        // records the frame in which it was called.
        request.Completed += _ => completedFrame = GameTime.FrameCount;

        Assert.False(request.IsDone);
        Assert.Null(request.Asset);
        // The limits of 10 frames and 5 seconds make a stuck load fail the test instead of hanging
        // it.
        Assert.True(_host.StepUntil(() => request.IsDone, maxFrames: 10, wallSeconds: 5));

        Assert.True(completedFrame > started);
        Assert.Equal(1f, request.Progress);
        Assert.Equal("hi", ((TextAsset)request.Asset!).Text);
    }

    /// <summary>
    /// A missing asset still counts as a completed request: IsDone turns true, Asset stays null and
    /// nothing is logged. Callers must therefore check Asset and not just IsDone.
    /// </summary>
    [Fact]
    public void An_async_load_of_nothing_completes_with_no_asset()
    {
        var request = Content.LoadAsync("missing", typeof(Texture));
        Assert.True(_host.StepUntil(() => request.IsDone, maxFrames: 10, wallSeconds: 5));
        Assert.Null(request.Asset);
        Assert.Empty(_content.Log.Lines);
    }

    [Fact]
    public void A_routine_can_wait_for_an_async_load()
    {
        _content.Add("text/hello.txt", "hi");
        var holder = new SceneObject("holder").AddComponent<Waiter>();
        _host.Step();
        Assert.True(_host.StepUntil(() => holder.Loaded != null, maxFrames: 10, wallSeconds: 5));
        Assert.Equal("hi", holder.Loaded!.Text);
    }

    sealed class Waiter : Script
    {
        public TextAsset? Loaded;

        protected override void Start() => StartRoutine(Load());

        System.Collections.IEnumerator Load()
        {
            var request = Content.LoadAsync<TextAsset>("text/hello");
            // Yielding the request itself parks the routine until the load is done, so Asset can
            // be read straight afterwards.
            yield return request;
            Loaded = (TextAsset?)request.Asset;
        }
    }
}
