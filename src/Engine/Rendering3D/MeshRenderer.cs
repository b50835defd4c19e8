namespace Engine.Rendering;

/// <summary>Draws a mesh at its object's pose in a material colour; adds itself to the 3D draw list each frame.</summary>
public sealed class MeshRenderer : Script
{
    [SerializeField] Mesh? _mesh;
    [SerializeField] Color _color = Color.White;
    [SerializeField] bool _visible = true;
    [SerializeField] Texture? _texture;

    /// <summary>The mesh drawn.</summary>
    public Mesh? Mesh { get => _mesh; set => _mesh = value; }

    /// <summary>The material colour (multiplied with vertex colours where the mesh has them).</summary>
    public Color Color { get => _color; set => _color = value; }

    /// <summary>The material texture, sampled at the mesh's texture coordinates and tinted by the colour; null for colour alone.</summary>
    public Texture? Texture { get => _texture; set => _texture = value; }

    /// <summary>A hidden renderer stays enabled but draws nothing.</summary>
    public bool Visible { get => _visible; set => _visible = value; }

    /// <inheritdoc/>
    protected override void OnEnable() => Scene3D.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Scene3D.Remove(this);
}
