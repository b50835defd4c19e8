using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace QX;

/// <summary>Fills the node binding's button seam, so every bound node reaches the button module without the node
/// layer depending on it.</summary>
internal static class TButtonBinding
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The seam must be filled before any script of any assembly binds its nodes.")]
    internal static void Install()
        => NodeClassExtension.funcBindBtn = static (node, type, instance, ilInstance, sChildName)
            => qx.ui.button.BindBtn(node, type, instance, ilInstance, sChildName);
}
