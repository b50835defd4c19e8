using System.Diagnostics;
using Engine.Physics;
using Newtonsoft.Json.Linq;
using StbImageSharp;

namespace Engine;

/// <summary>
/// The first use of each costly runtime path the start-up takes (the physics solver, the JSON reader and writer, the PNG
/// decoder, a log line's stack trace with file and line), made ahead so that a host can run them on other threads while
/// it does native work of its own, such as opening a window. They touch no engine state but once-only caches.
/// </summary>
internal static class FirstUses
{
    /// <summary>The library paths: they share nothing with engine work, so they may run beside any of it.</summary>
    public static void MakeIndependent()
    {
        JsonText.Read<Sample>(JsonText.Write(new Sample()));
        JToken.Parse("""{"objects": [{"name": "a", "fields": {"n": 1, "f": 0.5, "on": true, "list": [1, 2]}}]}""");
        _ = new StackTrace(0, true).ToString();
        ImageResult.FromMemory(Convert.FromBase64String(SamplePng), ColorComponents.RedGreenBlueAlpha);
    }

    /// <summary>The physics solver's: beside no other physics work, as the solver library keeps counters shared by its worlds.</summary>
    public static void MakePhysics() => PhysicsWorld.WarmUp();

    // A 12x5 RGBA image whose rows take each of the five row filters, deflated with dynamic codes as image tools write them.
    const string SamplePng =
        "iVBORw0KGgoAAAANSUhEUgAAAAwAAAAFCAYAAABxeg0vAAAAgklEQVR42h2PiREDMQwCueQaoAUqUWl0rqxiz/iREaxl2R5r60Tepo2nnRntdBnsK4Rr5amkugoHdz1Js9IJMdBksoPAfx99mqHIJS7ePNkI6OVB2VPRcekXkS8QJfLa2Chx1mBPAdhLxYTlDC29kPZ04DmwQbQHAn75FxO/IyK4aH9EFkxqBPkmVAAAAABJRU5ErkJggg==";

    // Fields of the kinds stored data and prefab fields hold.
    sealed class Sample
    {
        public int Count = 1;
        public float Scale = 0.5f;
        public string Name = "sample";
        public bool On = true;
        public List<int> Values = [1, 2];
        public Dictionary<string, int> Counts = new() { ["a"] = 1 };
    }
}
