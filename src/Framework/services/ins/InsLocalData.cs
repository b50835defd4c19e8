using cfg;

namespace QX;

/// <summary>The item module's saved record ("InsModuleData").</summary>
[Serializable]
public sealed class InsLocalData
{
    /// <summary>The number of the next generated instance id ("auto_" + number); starts at 1000.</summary>
    public long iNonDuplicateID;
    public Dictionary<string, ModuleInsTable> dInstance = new();
    /// <summary>Rows of the initial-instance table already granted; each is granted once.</summary>
    public List<string> lInitInfo = new();
}
