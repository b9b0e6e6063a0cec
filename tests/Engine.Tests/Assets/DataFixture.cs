/*
 * Defines the record types that the data asset tests load from JSON and write back. The field
 * names double as JSON keys, so renaming one breaks the text embedded in those tests.
 */
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Tests.Assets;

public enum FixtureKind
{
    /// <summary>
    /// Zero is First, so a field that should start as None needs an explicit initialiser, as m_kind
    /// has.
    /// </summary>
    None = -1,
    First = 0,
    Second = 1,
}

public class FixtureGroup
{
    public Sprite?[] m_sprits = [];
}

/// <summary>A data-asset record with one field of every kind the store resolves.</summary>
public class DataFixture : DataAsset
{
    public TextAsset? m_txt_table;
    public Color m_color = Color.White;
    public Color m_color_default = new(1f, 235f / 255f, 4f / 255f);
    public Vector2 m_size;
    public Vector3 m_offset;
    public FixtureKind m_kind = FixtureKind.None;
    public Sprite? m_icon;
    public Sprite? m_missing;
    public List<Sprite?> m_list = [];
    public FixtureGroup[] m_groups = [];
    public bool m_flag = true;
}
