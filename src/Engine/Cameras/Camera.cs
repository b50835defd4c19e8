using System.Numerics;
using Engine.Physics;

namespace Engine.Cameras;

/// <summary>
/// A perspective (or orthographic) camera looking along its object's +Z with +Y up and +X to the screen's
/// right. Screen points are pixels with the origin at the bottom left.
/// </summary>
public sealed class Camera : Script
{
    static readonly List<Camera> s_enabled = new();

    [SerializeField] float _fieldOfView = 60f;
    [SerializeField] float _nearClip = 0.3f;
    [SerializeField] float _farClip = 1000f;
    [SerializeField] bool _orthographic;
    [SerializeField] float _orthographicSize = 5f;
    [SerializeField] Color _background = new(0.19f, 0.3f, 0.47f);

    /// <summary>Vertical field of view in degrees (1..179).</summary>
    public float FieldOfView { get => _fieldOfView; set => _fieldOfView = Math.Clamp(value, 1f, 179f); }

    /// <summary>Nearest drawn distance.</summary>
    public float NearClip { get => _nearClip; set => _nearClip = MathF.Max(1e-4f, value); }

    /// <summary>Farthest drawn distance.</summary>
    public float FarClip { get => _farClip; set => _farClip = MathF.Max(_nearClip + 1e-3f, value); }

    /// <summary>Orthographic projection instead of perspective.</summary>
    public bool Orthographic { get => _orthographic; set => _orthographic = value; }

    /// <summary>Half the visible height in orthographic mode.</summary>
    public float OrthographicSize { get => _orthographicSize; set => _orthographicSize = MathF.Max(1e-4f, value); }

    /// <summary>Colour the frame is cleared to.</summary>
    public Color BackgroundColor { get => _background; set => _background = value; }

    /// <summary>Width over height of the screen.</summary>
    public static float Aspect => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;

    /// <summary>The camera tagged "MainCamera", else the first enabled camera; null when none is enabled.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in s_enabled) if (c.SceneObject.CompareTag("MainCamera")) return c;
            return s_enabled.Count > 0 ? s_enabled[0] : null;
        }
    }

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> All => s_enabled;

    /// <inheritdoc/>
    protected override void OnEnable() => s_enabled.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => s_enabled.Remove(this);

    internal static void Reset() => s_enabled.Clear();

    /// <summary>Screen pixel (bottom-left origin) and depth along the view of a world point; depth ≤ 0 is behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        float depth = local.Z;
        float halfHeight = HalfHeightAt(depth);
        float halfWidth = halfHeight * Aspect;
        float nx = halfWidth != 0f ? local.X / halfWidth : 0f;
        float ny = halfHeight != 0f ? local.Y / halfHeight : 0f;
        return new Vector3((nx * 0.5f + 0.5f) * Screen.Width, (ny * 0.5f + 0.5f) * Screen.Height, depth);
    }

    /// <summary>The world point at a screen pixel (x, y) and a depth along the view (z).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (nx, ny) = Normalized(new Vector2(screen.X, screen.Y));
        float halfHeight = HalfHeightAt(screen.Z);
        var local = new Vector3(nx * halfHeight * Aspect, ny * halfHeight, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var (nx, ny) = Normalized(screen);
        var rotation = Transform.Rotation;
        if (_orthographic)
        {
            var origin = new Vector3(nx * _orthographicSize * Aspect, ny * _orthographicSize, _nearClip);
            return new Ray(Transform.Position + Vector3.Transform(origin, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
        }
        float tan = MathF.Tan(_fieldOfView * (MathF.PI / 360f));
        var direction = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        return new Ray(Transform.Position, Vector3.Transform(direction, rotation));
    }

    /// <summary>World to view: camera at the origin looking along +Z, +X right, +Y up.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var view);
            return view;
        }
    }

    /// <summary>View to clip for row vectors (x right, y up, z forward into depth 0..1 from near to far).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = _nearClip, f = _farClip;
            if (_orthographic)
            {
                float h = _orthographicSize, w = h * Aspect;
                return new Matrix4x4(1f / w, 0, 0, 0, 0, 1f / h, 0, 0, 0, 0, 1f / (f - n), 0, 0, 0, -n / (f - n), 1f);
            }
            float y = 1f / MathF.Tan(_fieldOfView * (MathF.PI / 360f));
            float x = y / Aspect;
            return new Matrix4x4(x, 0, 0, 0, 0, y, 0, 0, 0, 0, f / (f - n), 1f, 0, 0, -n * f / (f - n), 0);
        }
    }

    float HalfHeightAt(float depth) => _orthographic ? _orthographicSize : depth * MathF.Tan(_fieldOfView * (MathF.PI / 360f));

    static (float X, float Y) Normalized(Vector2 screen) =>
        (Screen.Width > 0 ? screen.X / Screen.Width * 2f - 1f : 0f, Screen.Height > 0 ? screen.Y / Screen.Height * 2f - 1f : 0f);
}
