using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

/// <summary>
/// A component's "active and enabled" is kept rather than worked out on every read; whatever
/// happens to it or to the objects above it, it must read as enabled, not destroyed and active
/// in the hierarchy.
/// </summary>
public class ActiveAndEnabledTests
{
    private sealed class Part : Component
    {
    }

    // Objects: r (root), c (child of r), g (grandchild under c). Steps: "off X", "on X",
    // "disable X", "enable X", "destroy X", "reparent X Y" (Y may be "none"), "add X".
    [Theory]
    [InlineData("off r", "on r")]
    [InlineData("off c", "disable g", "on c", "enable g")]
    [InlineData("off r", "add g", "on r")]
    [InlineData("reparent g none", "off c", "reparent g c", "on c")]
    [InlineData("disable c", "destroy c", "add r")]
    [InlineData("off r", "reparent c none", "destroy r")]
    public void ItReadsAsItsParts(params string[] steps)
    {
        _ = new World();
        var objects = new Dictionary<string, GameObject>();
        objects["r"] = new GameObject("r");
        objects["c"] = new GameObject("c", objects["r"].transform);
        objects["g"] = new GameObject("g", objects["c"].transform);
        var parts = objects.Values.Select(o => o.AddComponent<Part>()).ToList();
        Check(parts, "start");
        foreach (var step in steps)
        {
            var w = step.Split(' ');
            var go = objects[w[1]];
            switch (w[0])
            {
                case "off":
                    go.SetActive(false);
                    break;
                case "on":
                    go.SetActive(true);
                    break;
                case "disable":
                    go.GetComponent<Part>()!.enabled = false;
                    break;
                case "enable":
                    go.GetComponent<Part>()!.enabled = true;
                    break;
                case "destroy":
                    GameObject.Destroy(go);
                    break;
                case "reparent":
                    go.transform.SetParent(w[2] == "none" ? null : objects[w[2]].transform);
                    break;
                case "add":
                    parts.Add(go.AddComponent<Part>());
                    break;
            }
            Check(parts, step);
        }
    }

    private static void Check(List<Part> parts, string after)
    {
        foreach (var p in parts)
        {
            var expected = p.enabled && !p.IsDestroyed && p.gameObject.activeInHierarchy;
            Assert.True(expected == p.isActiveAndEnabled, $"after '{after}': {p.gameObject.Name} reads {p.isActiveAndEnabled}, should be {expected}");
        }
    }
}
