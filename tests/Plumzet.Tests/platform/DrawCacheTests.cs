/*
 * Checks that DrawState, a renderer's digest, moves with what the renderer draws from.
 * RendererMembers finds the members by reflection and names a case for each, "Type.Member", adding
 * "Type:tag" cases for place, turn, scale and a parent's tint. The test builds a renderer under a
 * tinted parent, takes the digest, makes the one change the case names and expects a different
 * digest. DrawingMembers serves both the listing and the lookup, so a new settable member gets its
 * case by itself, provided Changed knows its type.
 */
using System.Numerics;
using System.Reflection;
using Plumzet.Platform;
using Xunit;

namespace Plumzet.Tests.Platform;

public class DrawCacheTests
{
    public static TheoryData<string> RendererMembers()
    {
        var data = new TheoryData<string>();
        foreach (var type in new[] { typeof(SpriteRenderer), typeof(TextRenderer), typeof(ShapeRenderer) })
        {
            foreach (var m in DrawingMembers(type))
            {
                data.Add(type.Name + "." + m.Name);
            }
            foreach (var t in new[] { "position", "rotation", "scale", "parent-tint" })
            {
                data.Add(type.Name + ":" + t);
            }
        }
        return data;
    }

    // Every public field and settable property of a renderer decides its picture: a change of any
    // of them, or of its place, turn, scale or a parent's tint, must show in its digest, or the
    // window would go on showing the old picture.
    [Theory]
    [MemberData(nameof(RendererMembers))]
    public void EveryChangeOfWhatARendererDrawsChangesItsDigest(string member)
    {
        var world = new World();
        var parent = new GameObject("parent");
        parent.AddComponent<Tint>();
        var go = new GameObject("r");
        go.transform.SetParent(parent.transform);
        var typeName = member.Split('.', ':')[0];
        // The last arm takes any other name, so a renderer type added to the list above needs an
        // arm here, or a ShapeRenderer is tested in its place.
        Renderer r = typeName switch
        {
            nameof(SpriteRenderer) => go.AddComponent<SpriteRenderer>(),
            nameof(TextRenderer) => go.AddComponent<TextRenderer>(),
            _ => go.AddComponent<ShapeRenderer>(),
        };
        if (r is SpriteRenderer sr)
        {
            sr.sprite = "cell_a";
        }
        if (r is TextRenderer tr)
        {
            tr.text = "Level 1";
        }
        var before = r.DrawState();
        // A digest that differed between two calls without a change would let the last check pass
        // for nothing.
        Assert.Equal(before, r.DrawState());
        if (member.Contains(':'))
        {
            switch (member.Split(':')[1])
            {
                case "position":
                    parent.transform.LocalPosition += new Vector3(0.01f, 0, 0);
                    break;
                case "rotation":
                    parent.transform.LocalRotation += 1f;
                    break;
                case "scale":
                    go.transform.LocalScale = new Vector3(1.1f, 1f, 1f);
                    break;
                // Takes "parent-tint", and also any tag without a case of its own.
                default:
                    parent.GetComponent<Tint>()!.color = new Color32(255, 255, 255, 128);
                    break;
            }
        }
        else
        {
            var m = DrawingMembers(r.GetType()).Single(x => x.Name == member.Split('.')[1]);
            var value = m is FieldInfo f ? f.GetValue(r) : ((PropertyInfo)m).GetValue(r);
            // The declared type goes along because a null value does not carry one.
            var changed = Changed(value, m is FieldInfo fi ? fi.FieldType : ((PropertyInfo)m).PropertyType);
            if (m is FieldInfo field)
            {
                field.SetValue(r, changed);
            }
            else
            {
                ((PropertyInfo)m).SetValue(r, changed);
            }
        }
        Assert.NotEqual(before, r.DrawState());
    }

    private static IEnumerable<MemberInfo> DrawingMembers(Type type)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            // DeclaredOnly keeps inherited members from coming again at each level of the walk,
            // which stops short of Component's own.
            const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            foreach (var f in t.GetFields(flags))
            {
                yield return f;
            }
            foreach (var p in t.GetProperties(flags))
            {
                // CanWrite is also true for a private setter, hence the second test.
                if (p.CanWrite && p.SetMethod!.IsPublic)
                {
                    yield return p;
                }
            }
        }
    }

    /// <summary>
    /// Each arm must return a value different from the one given. An enum steps on by one and
    /// wraps, so with values 0 to 2, 2 becomes 0; this counts on values running from 0 without
    /// gaps. A null of any type but string ends in the throw.
    /// </summary>
    private static object Changed(object? value, Type type) => value switch
    {
        float f => f + 0.5f,
        int i => i + 1,
        bool b => !b,
        string s => s + "x",
        null when type == typeof(string) => "cell_b",
        Vector2 v => v + new Vector2(0.5f, 0.25f),
        Vector4 v => v + new Vector4(1f, 2f, 3f, 4f),
        Color32 c => c with { R = (byte)(c.R ^ 0x40) },
        Enum e => Enum.ToObject(type, (Convert.ToInt32(e) + 1) % Enum.GetValues(type).Length),
        _ => throw new InvalidOperationException($"no change known for a {type.Name}: add one here and to the digest"),
    };
}
