/*
 * Numbers the easing curves that TEase.DoEaseMotion turns into curve calls; since records keep the
 * number, an existing member must hold its value, and a new one also needs an arm in that switch.
 */
namespace QX;

public static partial class TEase
{
    /// <summary>The easing curves; stored by configuration records as their 32-bit value.</summary>
    public enum EaseType
    {
        /// <summary>
        /// Zero is what an unset EaseType field holds, so such a record jumps straight to the end
        /// value.
        /// </summary>
        None = 0,
        linear = 1,
        clerp = 2,
        spring = 3,
        easeInQuad = 4,
        easeOutQuad = 5,
        easeInOutQuad = 6,
        easeInCubic = 7,
        easeOutCubic = 8,
        easeInOutCubic = 9,
        easeInQuart = 10,
        easeOutQuart = 11,
        easeInOutQuart = 12,
        easeInQuint = 13,
        easeOutQuint = 14,
        easeInOutQuint = 15,
        easeInSine = 16,
        easeOutSine = 17,
        easeInOutSine = 18,
        easeInExpo = 19,
        easeOutExpo = 20,
        easeInOutExpo = 21,
        easeInCirc = 22,
        easeOutCirc = 23,
        easeInOutCirc = 24,
        easeInBounce = 25,
        easeOutBounce = 26,
        easeInOutBounce = 27,
        easeInBack = 28,
        easeOutBack = 29,
        easeInOutBack = 30,
        easeInElastic = 31,
        easeOutElastic = 32,
        easeInOutElastic = 33,
    }
}
