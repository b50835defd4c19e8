using System.Numerics;
using Engine;

namespace Game;

/// <summary>Wiggles a UI element: rests for one interval, wiggles for the next, and so on.</summary>
public sealed class shake_ui : Script
{
    public float m_Amplitude = 1f;
    public float m_Period = 1f;
    public float interval = 1f;
    public Vector3 m_Direction = Vector3.UnitY;
    public Vector3 m_StartPosition;
    public bool bPlayer;
    public float cur_interval;

    protected override void Start() => m_StartPosition = Transform.LocalEulerAngles;

    protected override void Update() => Advance(GameTime.DeltaTime);

    /// <summary>One frame of <paramref name="dt"/> seconds.</summary>
    public void Advance(float dt)
    {
        cur_interval += dt;
        if (cur_interval > interval)
        {
            cur_interval = 0f;
            bPlayer = !bPlayer;
            if (!bPlayer) Transform.LocalEulerAngles = m_StartPosition;
        }
        if (bPlayer)
            Transform.LocalEulerAngles = m_StartPosition + m_Direction * (m_Amplitude * MathF.Sin(2f * MathF.PI * cur_interval / m_Period));
    }
}
