using System.Numerics;
using QX;

namespace Game;

/// <summary>The game's tuning, read from "config/config_game"; these defaults hold without the file.</summary>
public sealed class config_game : BaseScriptableObject<config_game>
{
    /// <summary>Seconds of unpaused play between interstitial opportunities.</summary>
    public int interval_ad = 40;

    /// <summary>Seconds without a touch, outside a level run, after which an interstitial may show.</summary>
    public int no_click_interval_ad = 10;

    /// <summary>Throw and push force of the fist.</summary>
    public int force = 2000;

    /// <summary>Level table rows reused, in random order, for levels past the end of the table.</summary>
    public List<int> list_map = [];

    /// <summary>Monster colours, indexed by colour 0 to 5.</summary>
    public List<role_material> list_role_mat = [];

    public role_material? role_die;

    /// <summary>Added to the throw vector of a thrown monster.</summary>
    public Vector3 throw_offset = new(0f, 0.1f, 0f);
}
