using System.Numerics;
using Engine;
using Engine.Animation;
using Newtonsoft.Json.Linq;

namespace Game;

/// <summary>
/// Reads an animator controller from a content JSON file: parameters, and states with their clip's keys
/// ("position" and "euler" as [time, x, y, z], each track under a "path" below the animator), events as
/// [time, "function"], "transitions" taken when their [parameter, mode, threshold] conditions hold, and an
/// optional "next" state taken at the clip's end. One controller per path, shared.
/// </summary>
public static class animation_asset
{
    static readonly Dictionary<string, AnimatorController> s_loaded = new(StringComparer.Ordinal);

    /// <summary>The controller at a content path; none (with an error logged) when it is missing or broken.</summary>
    public static AnimatorController? Load(string path)
    {
        if (s_loaded.TryGetValue(path, out var known) && !known.IsDestroyed) return known;
        var text = Content.Load<TextAsset>(path);
        if (text == null)
        {
            Log.Error($"Animation \"{path}\" not found.");
            return null;
        }
        try
        {
            var controller = Read(JObject.Parse(text.Text), path);
            s_loaded[path] = controller;
            return controller;
        }
        catch (Exception ex) when (ex is Newtonsoft.Json.JsonException or InvalidCastException or FormatException or ArgumentException)
        {
            Log.Error($"Animation \"{path}\" could not be read: {ex.Message}");
            return null;
        }
    }

    static AnimatorController Read(JObject root, string path)
    {
        var controller = new AnimatorController { Name = path };
        foreach (var p in root["parameters"] as JArray ?? new JArray())
        {
            var type = Enum.Parse<AnimatorParameterType>((string)p["type"]!, true);
            controller.AddParameter((string)p["name"]!, type, (float?)p["default"] ?? 0f, (bool?)p["defaultBool"] ?? false);
        }
        var states = root["states"] as JArray ?? new JArray();
        foreach (var s in states)
        {
            string name = (string)s["name"]!;
            var clip = new AnimationClip(name, (float?)s["length"] ?? 1f, (bool?)s["loop"] ?? false);
            foreach (var t in s["tracks"] as JArray ?? new JArray())
            {
                var track = clip.Track((string?)t["path"] ?? "");
                foreach (var k in t["position"] as JArray ?? new JArray()) track.Positions.Add(((float)k[0]!, Vec(k)));
                foreach (var k in t["euler"] as JArray ?? new JArray()) track.Rotations.Add(((float)k[0]!, Quat.Euler(Vec(k))));
                foreach (var k in t["scale"] as JArray ?? new JArray()) track.Scales.Add(((float)k[0]!, Vec(k)));
            }
            foreach (var e in s["events"] as JArray ?? new JArray()) clip.AddEvent((float)e[0]!, (string)e[1]!);
            controller.AddState(name, clip, 0, (float?)s["speed"] ?? 1f);
        }
        foreach (var s in states)
        {
            string from = (string)s["name"]!;
            foreach (var t in s["transitions"] as JArray ?? new JArray())
            {
                var conditions = (t["conditions"] as JArray ?? new JArray()).Select(c => new AnimatorCondition
                {
                    Parameter = (string)c[0]!,
                    Mode = Enum.Parse<ConditionMode>((string)c[1]!, true),
                    Threshold = (float?)c[2] ?? 0f,
                }).ToArray();
                controller.AddTransition(from, (string)t["to"]!, false, 1f, 0, conditions);
            }
            if ((string?)s["next"] is { Length: > 0 } next) controller.AddTransition(from, next, hasExitTime: true);
        }
        return controller;
    }

    static Vector3 Vec(JToken key) => new((float)key[1]!, (float)key[2]!, (float)key[3]!);
}
