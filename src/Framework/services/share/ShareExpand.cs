namespace QX;

/// <summary>The default share back-end: no sharing, so a request waits for the host's own completion.</summary>
public sealed class ShareExpand : ShareBaseExpand
{
    public override bool IsHasShare() => false;
    public override bool StartVideo() => true;
    public override bool StopVideo() => true;
    public override void ShareVideo(string title, string topics) { }
    public override void Share(object? userObject) { }
}
