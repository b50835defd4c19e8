namespace Engine.UI;

/// <summary>Lets the graphics of its canvas, and of the canvases below it, take pointer hits.</summary>
public sealed class GraphicRaycaster : Script
{
    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.MarkStructure();

    /// <inheritdoc />
    protected override void OnDisable() => UiSystem.MarkStructure();
}
