using System.Numerics;

namespace Engine.UI;

/// <summary>Base of everything a canvas draws: a coloured rectangle that may take pointer hits.</summary>
public abstract class Graphic : Script
{
    [SerializeField] Color _color = Color.White;
    [SerializeField] bool _raycastTarget = true;
    UiMaterial _material = UiMaterial.Default;
    internal Color Tint = Color.White;
    internal float Visibility = 1f;
    internal int Version;

    /// <summary>The graphic's colour (multiplied with its sprite or glyphs). Alpha 0 still takes hits.</summary>
    public Color Color { get => _color; set { if (_color != value) { _color = value; SetDirty(); } } }

    /// <summary>Whether the graphic takes pointer hits.</summary>
    public bool RaycastTarget { get => _raycastTarget; set { if (_raycastTarget != value) { _raycastTarget = value; UiSystem.MarkStructure(); } } }

    /// <summary>The shading; <see cref="UiMaterial.Grey"/> draws it greyed out. Null means the default.</summary>
    public UiMaterial Material { get => _material; set { _material = value ?? UiMaterial.Default; SetDirty(); } }

    /// <summary>The graphic's rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest canvas above (or on) the graphic's object.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (Transform? t = Transform; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true } c) return c;
            return null;
        }
    }

    /// <summary>Marks the graphic to be drawn again.</summary>
    public void SetDirty() => Version++;

    /// <summary>Marks the layout around the graphic to be rebuilt (its preferred size changed).</summary>
    protected void SetLayoutDirty() => UiSystem.MarkLayout(Transform as RectTransform);

    /// <summary>False where a hit at a local point must pass through (a transparent pixel, say).</summary>
    public virtual bool IsHitAt(Vector2 localPoint) => true;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Transform is not UI.RectTransform) SceneObject.AddComponent<UI.RectTransform>();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        UiSystem.MarkStructure();
        SetLayoutDirty();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UiSystem.MarkStructure();
        SetLayoutDirty();
    }

    /// <summary>Adds the graphic's draw commands; <paramref name="alpha"/> is the canvas groups' product.</summary>
    internal abstract void Emit(UiDrawBuilder draw, float alpha);

    internal Color DrawColor(float alpha)
    {
        var c = _color * Tint;
        c.A *= alpha * Visibility;
        return c;
    }
}
