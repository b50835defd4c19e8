/*
 * Gives the JSON tests a class with initialised public fields, a nested object, a private field
 * marked SerializeField and two properties computed from that field.
 */
namespace Engine.Tests.Loading;

public sealed class SampleConfig
{
    public int iLevel = 3;
    public string sName = "default";
    public float fSpeed = 1.5f;
    public List<int> lItems = [1, 2];
    public Inner inner = new();
    [SerializeField] int _secret = 7;
    public int Computed => _secret * 2;

    public int Secret => _secret;

    public sealed class Inner
    {
        public bool bOn = true;
        public string sLabel = "x";
    }
}
