namespace Engine.UI;

/// <summary>Settings for a whole subtree: alpha multiplied into every graphic, whether it takes hits and whether its widgets work.</summary>
public sealed class CanvasGroup : Script
{
    [SerializeField] float _alpha = 1f;
    [SerializeField] bool _interactable = true;
    [SerializeField] bool _blocksRaycasts = true;
    [SerializeField] bool _ignoreParentGroups;

    /// <summary>Multiplies the alpha of every graphic below (and of groups below).</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>False makes every widget below ignore input.</summary>
    public bool Interactable { get => _interactable; set => _interactable = value; }

    /// <summary>False lets hits pass through every graphic below.</summary>
    public bool BlocksRaycasts { get => _blocksRaycasts; set => _blocksRaycasts = value; }

    /// <summary>True stops the groups above from applying here.</summary>
    public bool IgnoreParentGroups { get => _ignoreParentGroups; set { _ignoreParentGroups = value; UiSystem.MarkStructure(); } }

    internal CanvasGroup? ParentGroup;

    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.MarkStructure();

    /// <inheritdoc />
    protected override void OnDisable() => UiSystem.MarkStructure();

    /// <summary>Alpha of this group times the groups above it.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float a = 1f;
            for (var g = this; g != null; g = g._ignoreParentGroups ? null : g.Above())
                a *= g._alpha;
            return a;
        }
    }

    internal bool EffectiveBlocks
    {
        get
        {
            for (var g = this; g != null; g = g._ignoreParentGroups ? null : g.Above())
                if (!g._blocksRaycasts) return false;
            return true;
        }
    }

    internal bool EffectiveInteractable
    {
        get
        {
            for (var g = this; g != null; g = g._ignoreParentGroups ? null : g.Above())
                if (!g._interactable) return false;
            return true;
        }
    }

    // Linked by the canvas system's structure pass.
    CanvasGroup? Above() => ParentGroup;

    /// <summary>The nearest enabled group on <paramref name="t"/> or above it.</summary>
    internal static CanvasGroup? Find(Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g) return g;
        return null;
    }
}
