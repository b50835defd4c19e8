namespace Engine.UI;

/// <summary>A text graphic: a string laid out in its rectangle. Rich-text tags are read unless turned off.</summary>
public sealed class Text : TextGraphic
{
    /// <summary>The string shown.</summary>
    public string Content { get => ContentText; set => ContentText = value; }
}
