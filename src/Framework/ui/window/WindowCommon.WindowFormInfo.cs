namespace QX;

public sealed partial class WindowCommon
{
    /// <summary>A window's entry in its group. It starts paused and covered, so the first refresh after the window
    /// joins resumes and reveals it.</summary>
    public sealed class WindowFormInfo : IReference
    {
        IWindowForm? _windowForm;

        public IWindowForm windowForm => _windowForm!;
        public bool Paused { get; set; }
        public bool Covered { get; set; }

        public static WindowFormInfo Create(IWindowForm? windowForm)
        {
            if (windowForm == null) throw new FrameworkException("Window form is invalid.");
            var info = ReferencePool.Acquire<WindowFormInfo>();
            info._windowForm = windowForm;
            info.Paused = true;
            info.Covered = true;
            return info;
        }

        public void Clear()
        {
            _windowForm = null;
            Paused = false;
            Covered = false;
        }
    }
}
