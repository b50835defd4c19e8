/*
 * Hands control back to the owning ScrollView when the user lets go of its scrollbar: Awake looks
 * up the view among the parents, and the release clears bDoingScrollTo before asking the view for
 * its magnet effect.
 */
using Engine;
using Engine.UI;

namespace QX.List;

public partial class ScrollView
{
    /// <summary>Ends a running scroll-to and snaps when the scrollbar is let go.</summary>
    public class ScrollBarHandler : Script, IPointerReleaseHandler
    {
        public ScrollView? scrollView;
        public Scrollbar? scrollbar;

        protected override void Awake()
        {
            scrollView = SceneObject.GetComponentInParent<ScrollView>(true);
            scrollbar = SceneObject.GetComponent<Scrollbar>();
        }

        public void OnPointerRelease(PointerEvent e)
        {
            if (scrollView == null) return;
            scrollView.bDoingScrollTo = false;
            scrollView.doMagnetEffect();
        }
    }
}
