/*
 * Builds a whole 3D test scene in code, so that lighting, fog, physics, ragdoll, shattering and
 * particles can be seen together. Awake sets the render settings first, then places the objects
 * under this script's transform, mostly through Solid, and lets the ragdoll fall after Dress has
 * given its bones visible parts. Update only counts frames and blows up the object kept in _crate
 * when the chosen frame comes.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;

namespace Game;

/// <summary>
/// The 3D check scene's set-up (scene "RenderDemo", started with <c>--scene RenderDemo</c>): its lighting and
/// fog, a ground, coloured boxes and spheres, a ragdoll that falls limp, a box shattered into fragments
/// and sparks. The game itself never shows it.
/// </summary>
public sealed class render_demo : Script
{
    [SerializeField] Color _ambientSky = new(0.5f, 0.56f, 0.68f);
    [SerializeField] Color _ambientEquator = new(0.42f, 0.43f, 0.47f);
    [SerializeField] Color _ambientGround = new(0.3f, 0.27f, 0.24f);
    [SerializeField] Color _fogColor = new(0.72f, 0.84f, 0.95f);
    [SerializeField] float _fogStart = 12f;
    [SerializeField] float _fogEnd = 45f;
    [SerializeField] Vector3 _lightDirection = new(0.6f, -1f, 0.2f);
    /// <summary>
    /// Compared with a counter that is already 1 in the first Update, so 20 means the twentieth
    /// call and 0 does not trigger at the start.
    /// </summary>
    [SerializeField] int _shatterFrame = 20;

    static readonly Color[] s_palette =
    [
        new(0.98f, 0.36f, 0.33f), new(1f, 0.76f, 0.2f), new(0.33f, 0.8f, 0.45f),
        new(0.27f, 0.62f, 0.98f), new(0.73f, 0.45f, 0.95f), new(1f, 0.55f, 0.75f),
    ];

    SceneObject? _crate;
    int _frames;

    protected override void Awake()
    {
        RenderSettings.AmbientSky = _ambientSky;
        RenderSettings.AmbientEquator = _ambientEquator;
        RenderSettings.AmbientGround = _ambientGround;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = _fogColor;
        RenderSettings.FogStart = _fogStart;
        RenderSettings.FogEnd = _fogEnd;
        // The serialized direction may have any length except zero, which cannot be normalized.
        RenderSettings.LightDirection = Vector3.Normalize(_lightDirection);
        RenderSettings.LightColor = new Color(1f, 0.97f, 0.9f);
        RenderSettings.LightIntensity = 0.62f;

        // The box is 1 thick and centred at y -0.5, so its top lies at y 0, the level on which the
        // other heights are based. The collider repeats the mesh size.
        var ground = Solid("ground", MeshPrimitives.Box(new Vector3(120, 1, 120)), new Color(0.5f, 0.76f, 0.42f), new Vector3(0, -0.5f, 10));
        ground.AddComponent<BoxCollider>().Size = new Vector3(120, 1, 120);

        // One mesh of each kind is shared by all bodies and pillars; colour and transform make the
        // difference.
        var cube = MeshPrimitives.Box(Vector3.One);
        var ball = MeshPrimitives.Sphere(0.5f, 12, 8);
        for (int i = 0; i < 14; i++)
        {
            // Seven columns around x 0 and two rows, with odd indices pushed back by 1.2. Integer
            // division picks the row: i = 9 gives x = (2 - 3) * 1.7 = -1.7 and z = 2 + 6 + 1.2 =
            // 9.2.
            float x = (i % 7 - 3) * 1.7f, z = 2f + i / 7 * 6f + (i % 2) * 1.2f;
            // True for 1, 4, 7, 10 and 13, which makes five balls and nine boxes.
            bool sphere = i % 3 == 1;
            var body = Solid(sphere ? "ball" : "box", sphere ? ball : cube, s_palette[i % s_palette.Length], new Vector3(x, 0.5f, z));
            body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f);
            // The collider has to match the mesh, radius 0.5 or a unit cube; with centres at y 0.5
            // the bodies start out touching the ground.
            if (sphere) body.AddComponent<SphereCollider>().Radius = 0.5f;
            else body.AddComponent<BoxCollider>().Size = Vector3.One;
            body.AddComponent<Rigidbody>();
        }
        // Six columns and four rows from z 16 to 40, within the default fog range of 12 to 45. For
        // i = 13 the column is 1 and the row 2, so x = -7.5 and z = 32. These have no collider or
        // rigidbody.
        for (int i = 0; i < 24; i++)
        {
            // A far row of pillars fades into the fog.
            var pillar = Solid("pillar", cube, s_palette[i % s_palette.Length], new Vector3((i % 6 - 2.5f) * 5f, 1.5f, 16f + i / 6 * 8f));
            // A height of 3 around a centre at y 1.5 stands the pillar exactly on the ground.
            pillar.Transform.LocalScale = new Vector3(1.2f, 3f, 1.2f);
        }

        var ragdoll = HumanoidRig.Create("ragdoll", new Vector3(-1.2f, 0.4f, 0.2f), Transform);
        ragdoll.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // The parts become children of the bones and so follow them once the ragdoll falls.
        Dress(ragdoll);
        ragdoll.SwitchToFalling();

        // A sphere mesh despite its name, without collider or rigidbody, so it stays in place
        // until Update shatters it.
        _crate = Solid("crate", MeshPrimitives.Sphere(0.55f, 12, 8), new Color(0.95f, 0.6f, 0.25f), new Vector3(1.6f, 0.55f, 0.8f));
        new SceneObject("fragments").Transform.SetParent(Transform, false);
        Transform.Find("fragments")!.SceneObject.AddComponent<MeshExploder>();

        // With no mesh, Solid returns a bare positioned object, which is all the emitter needs.
        var sparks = Solid("sparks", null, Color.White, new Vector3(1.6f, 0.6f, 0.8f)).AddComponent<ParticleEmitter>();
        sparks.Loop = true;
        sparks.Rate = 40f;
        sparks.StartColor = new Color(1f, 0.9f, 0.4f);
        // The end alpha of 0 makes the sparks fade away instead of vanishing at once.
        sparks.EndColor = new Color(1f, 0.5f, 0.2f, 0f);
        sparks.ConeAngle = 35f;
        sparks.MinSpeed = 2f;
        sparks.MaxSpeed = 4f;
    }

    protected override void Update()
    {
        // The equality test lets just the one matching frame through; if the exploder or the crate
        // is missing at that moment, the shattering is not tried again on later frames.
        if (++_frames != _shatterFrame || MeshExploder.Shared is not { } exploder || _crate is null) return;
        exploder.Force = 3f;
        exploder.Explode(_crate);
    }

    /// <summary>
    /// The parent is set before the position, which is a world position, so where this script's
    /// object stands does not shift the result. A null mesh gives an object without a renderer.
    /// </summary>
    SceneObject Solid(string name, Mesh? mesh, Color color, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(Transform, false);
        obj.Transform.Position = position;
        if (mesh is null) return obj;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        return obj;
    }

    // The stock rig is bones and colliders only: give each bone a body part of its collider's shape.
    static void Dress(Ragdoll ragdoll)
    {
        var skin = new Color(1f, 0.8f, 0.62f);
        var shirt = new Color(0.25f, 0.55f, 0.95f);
        foreach (var chain in ragdoll.Chains)
            foreach (var setup in chain.Bones)
            {
                // A bone setup may have no transform, and then there is nothing to attach a part
                // to.
                if (setup.Bone is null) continue;
                var part = new SceneObject(setup.Bone.Name + " part");
                part.Transform.SetParent(setup.Bone, false);
                // The collider's centre is an offset within the bone, so the part needs the same
                // local offset to cover it.
                part.Transform.LocalPosition = setup.Center;
                var renderer = part.AddComponent<MeshRenderer>();
                switch (setup.Shape)
                {
                    case ShapeKind.Box:
                        renderer.Mesh = MeshPrimitives.Box(setup.Size);
                        renderer.Color = shirt;
                        break;
                    case ShapeKind.Sphere:
                        renderer.Mesh = MeshPrimitives.Sphere(setup.Size.X, 10, 7);
                        renderer.Color = skin;
                        break;
                    default:
                        renderer.Mesh = MeshPrimitives.Capsule(setup.Size.X, setup.Size.Y, 8, 3);
                        // The match is case-sensitive: only bone names with a lower-case "arm" get
                        // the skin colour, and other capsules get the dark one.
                        renderer.Color = setup.Bone.Name.Contains("arm", StringComparison.Ordinal) ? skin : new Color(0.3f, 0.3f, 0.42f);
                        // Axis 0 is the X axis: a quarter turn about Z lays the capsule's Y axis
                        // along X. For other axis values the part keeps the bone's orientation.
                        if (setup.Axis == 0) part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
                        break;
                }
            }
    }
}
