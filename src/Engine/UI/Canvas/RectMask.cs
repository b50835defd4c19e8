namespace Engine.UI;

/// <summary>Clips drawing and hits of everything below its object to its rectangle.</summary>
public sealed class RectMask : Script
{
    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.MarkStructure();

    /// <inheritdoc />
    protected override void OnDisable() => UiSystem.MarkStructure();
}
