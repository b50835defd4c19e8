namespace Engine.UI;

/// <summary>A label meant for rich text: markup (colour, bold, italic, size) is always read.</summary>
public sealed class RichLabel : TextGraphic
{
    /// <summary>The string shown, with its markup.</summary>
    public string Content { get => ContentText; set => ContentText = value; }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        RichText = true;
    }
}
