namespace QX;

/// <summary>The platform's side of sharing; replaceable per platform. This base offers nothing.</summary>
public class ShareBaseExpand : BaseExpand<IShareCommon>
{
    public virtual bool IsHasShare() => false;
    public virtual bool StartVideo() => false;
    public virtual bool StopVideo() => false;
    public virtual void ShareVideo(string title, string topics) { }
    public virtual void Share(object? userObject) { }
}
