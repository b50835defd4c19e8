/*
 * Checks JsonText on SampleConfig: the exact text it writes, a write-then-read round trip, and the
 * exception for bad input.
 */
namespace Engine.Tests.Loading;

public sealed class JsonTextTests
{
    [Fact]
    public void Objects_are_written_by_field_name_without_properties()
    {
        string json = JsonText.Write(new SampleConfig());
        // The private _secret appears because it carries SerializeField, while Computed and
        // Secret, being properties, must not.
        Assert.Equal("""{"iLevel":3,"sName":"default","fSpeed":1.5,"lItems":[1,2],"inner":{"bOn":true,"sLabel":"x"},"_secret":7}""", json);
    }

    [Fact]
    public void Text_round_trips_and_dates_stay_text()
    {
        // The name is shaped like a date, so a reader that parsed dates would hand it back
        // reformatted.
        var config = new SampleConfig { sName = "2026-01-01T00:00:00Z 中文", lItems = [] };
        var back = JsonText.Read<SampleConfig>(JsonText.Write(config, indented: true))!;
        Assert.Equal(config.sName, back.sName);
        Assert.Empty(back.lItems);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("{\"iLevel\": []}")]
    [InlineData("{\"fSpeed\": \"fast\"}")]
    public void Malformed_text_throws_a_json_exception(string json) =>
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => JsonText.Read<SampleConfig>(json));
}
