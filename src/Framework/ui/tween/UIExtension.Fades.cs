/*
 * Tweens for image fill, group alpha, world text alpha and counting labels. Each routine records
 * its starting value in Begin, sets a value between start and target in Step, and writes the exact
 * target in End, so the result does not depend on where the last step fell. Where there is a
 * callback, it runs after that final write.
 */
using Engine;
using Engine.UI;

namespace QX;

public static partial class UIExtension
{
    sealed class ImageFillRoutine(Image image, float amount, float duration, Action? action) : TweenRoutine(duration, true)
    {
        float _fStart;

        /// <summary>
        /// Read when the tween begins, not when it is created. From 0.2 to 1, half way gives 0.6.
        /// </summary>
        protected override void Begin() => _fStart = image.FillAmount;
        protected override void Step() => image.FillAmount = _fStart + (amount - _fStart) * Clamped;

        protected override void End()
        {
            image.FillAmount = amount;
            action?.Invoke();
        }
    }

    sealed class AlphaRoutine(CanvasGroup group, float alpha, float duration, Action? action) : TweenRoutine(duration, true)
    {
        float _fStart;

        protected override void Begin() => _fStart = group.Alpha;
        protected override void Step() => group.Alpha = _fStart + (alpha - _fStart) * Clamped;

        protected override void End()
        {
            // Written before the callback, so a callback that sets the alpha again has the last
            // word.
            group.Alpha = alpha;
            action?.Invoke();
        }
    }

    sealed class WorldTextAlphaRoutine(WorldText text, float alpha, float duration) : TweenRoutine(duration, true)
    {
        Color _start;

        protected override void Begin() => _start = text.Color;
        /// <summary>
        /// Red, green and blue come from the recorded colour, so a colour change made elsewhere
        /// during the fade is overwritten.
        /// </summary>
        protected override void Step() => text.Color = WithAlpha(_start, _start.A + (alpha - _start.A) * Clamped);
        protected override void End() => text.Color = WithAlpha(_start, alpha);

        static Color WithAlpha(Color c, float a) => new(c.R, c.G, c.B, a);
    }

    /// <summary>Counts a label up from value − iAddCount; the in-between fraction is not clamped, the end shows the value.</summary>
    sealed class CountRoutine(Text? text, RichLabel? rich, double value, float duration, double iAddCount, Action? callBack, string suffix)
        : TweenRoutine(duration, true)
    {
        double _dStart;

        /// <summary>
        /// A value of 500 with 200 added counts from 300 to 500.
        /// </summary>
        protected override void Begin() => _dStart = value - iAddCount;
        protected override void Step() => Show(TMath.FormatCurrency(TMath.Lerp(_dStart, value, Unclamped), true, 0));

        protected override void End()
        {
            Show(TMath.FormatCurrency(value, true, 0));
            callBack?.Invoke();
        }

        void Show(string sText)
        {
            // The plain label wins when both are given, and it does not get the suffix. With
            // neither, nothing is shown.
            if (text != null) text.Content = sText;
            else if (rich != null) rich.Content = sText + suffix;
        }
    }
}
