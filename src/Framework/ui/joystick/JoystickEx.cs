/*
 * Plays a joystick's output back after a delay, with eased speed and direction. Each frame Update
 * queues the joystick's non-zero output with a due time, takes at most one due record, turns
 * curDir toward it through EaseDirection and eases curSpeed toward its length. With no record due,
 * the target is zero: curDir stays and only the speed eases down.
 */
using System.Numerics;
using Engine;
using QX.Enums;

namespace QX.Comp;

/// <summary>Repeats a joystick's output after a delay, easing its direction and speed.</summary>
public class JoystickEx : Script
{
    public struct InputCmd
    {
        public Vector2 value;
        public float delayTimeStamp;
    }

    public static JoystickEx? instance;
    public float delay;
    public EaseConfig speedEaseConfig = new();
    public EaseConfig dirEaseConfig = new();
    public Joystick? joystick;
    public List<InputCmd> lInputRecords = new();
    public float dir_offect;

    public float curSpeed { get; private set; }
    public Vector2 curDir { get; private set; }
    public Vector2 outputVec { get; private set; }
    public Vector3 FormatedInput => new(outputVec.X, 0f, outputVec.Y);

    protected override void Awake()
    {
        joystick = SceneObject.GetComponent<Joystick>();
        instance = this;
    }

    public JoystickEx SetDelay(float value)
    {
        delay = value;
        return this;
    }

    protected override void Update()
    {
        float now = GameTime.Time, dt = GameTime.DeltaTime;
        if (joystick != null && joystick.outputVec != Vector2.Zero)
            lInputRecords.Add(new InputCmd { value = joystick.outputVec, delayTimeStamp = now + delay });
        var target = Vector2.Zero;
        // The comparison is strict, so even with a delay of 0 a record queued in this frame waits
        // for a later one.
        if (lInputRecords.Count > 0 && now > lInputRecords[0].delayTimeStamp)
        {
            target = lInputRecords[0].value;
            EaseDirection(target, dt);
            lInputRecords.RemoveAt(0);
        }
        float fTarget = target.Length();
        float p = Math.Clamp(speedEaseConfig.easeSpeed * dt, 0f, 1f);
        curSpeed = TEase.DoEaseMotion(curSpeed, fTarget, p, fTarget == 0f ? speedEaseConfig.easeEnd : speedEaseConfig.easeStart);
        outputVec = curDir * curSpeed;
    }

    void EaseDirection(Vector2 t, float dt)
    {
        float a = JoystickMath.SignedAngle(Vector2.UnitY, curDir), tt = JoystickMath.SignedAngle(Vector2.UnitY, t);
        // Wraps the difference so the turn goes the short way: a = 170 and tt = -170 give r = 340
        // and d = -20, easing from -170 to -190. The minus on a turns counterclockwise angles into
        // the clockwise ones Direction takes.
        float r = ((a - tt) % 360f + 360f) % 360f;
        float d = r > 180f ? r - 360f : r;
        float p = Math.Clamp(dirEaseConfig.easeSpeed * dt, 0f, 1f);
        float e = TEase.DoEaseMotion(-a, d - a, p, dirEaseConfig.easeStart);
        curDir = JoystickMath.Unit(JoystickMath.Direction(e - dir_offect));
    }
}
