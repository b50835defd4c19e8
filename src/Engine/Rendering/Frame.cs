namespace Engine.Rendering;

/// <summary>What the current frame draws: the screen-space draw list and the colour behind everything.</summary>
public static class Frame
{
    /// <summary>The colour the screen is cleared to when nothing else sets one.</summary>
    public static readonly Color DefaultClearColor = new(0.11f, 0.13f, 0.18f);

    static readonly DrawList s_ui = new();
    static int s_uiFrame = -1;

    /// <summary>
    /// Screen-space drawing of this frame, in the order it is added; Draw handlers fill it and the window
    /// host renders it after the step. It empties itself on first use in each new frame.
    /// </summary>
    public static DrawList Ui
    {
        get
        {
            if (s_uiFrame != GameTime.FrameCount)
            {
                s_uiFrame = GameTime.FrameCount;
                s_ui.Clear();
            }
            return s_ui;
        }
    }

    /// <summary>The colour the screen is cleared to before drawing.</summary>
    public static Color ClearColor { get; set; } = DefaultClearColor;

    /// <summary>Back to an empty list and the default clear colour.</summary>
    public static void Reset()
    {
        s_ui.Clear();
        s_uiFrame = -1;
        ClearColor = DefaultClearColor;
    }
}
