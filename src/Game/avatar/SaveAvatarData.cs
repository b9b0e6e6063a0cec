using System.Runtime.Serialization;
using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown;

/// <summary>
/// Every avatar of the device, keyed by aid (1 and up; 0 names no avatar), stored as one record
/// under "SaveAvatarData". Records are handed out as stored: changing one changes the store.
/// </summary>
public class SaveAvatarData : JsonTable_SavePath<SaveAvatarData>
{
    /// <summary>All avatars, in insertion order; sorts by <see cref="AvatarObjectBase.sorting"/> are stable over it.</summary>
    public OrderedDictionary<long, AvatarObjectBase> avatarObjects = new();

    public int CountAvatar() => avatarObjects?.Count ?? 0;

    /// <summary>The stored record itself, or null when <paramref name="aid"/> names no avatar.</summary>
    public AvatarObjectBase? GetAvatarObject(long aid) =>
        avatarObjects is not null && avatarObjects.TryGetValue(aid, out var avatar) ? avatar : null;

    /// <summary>Stores a copy of <paramref name="_avatar_obj"/> under <paramref name="_aid"/>; an existing record takes its fields.</summary>
    public void AddAvatarObject(long _aid, AvatarObjectBase? _avatar_obj)
    {
        if (_avatar_obj is null)
        {
            return;
        }
        avatarObjects ??= new();
        if (avatarObjects.TryGetValue(_aid, out var stored))
        {
            stored.toClone(_avatar_obj);
        }
        else
        {
            avatarObjects.Add(_aid, new AvatarObjectBase(_avatar_obj));
        }
    }

    public void DestroyAvatarObject(long aid) => avatarObjects?.Remove(aid);

    /// <summary>The smallest integer of 1 or more that names no avatar.</summary>
    public long MakeAid()
    {
        var aid = 1L;
        foreach (var key in Keys().Order())
        {
            if (key == aid)
            {
                aid++;
            }
        }
        return aid;
    }

    /// <summary>One more than the largest sorting, and never below 0.</summary>
    public long MakeSorting()
    {
        var sorting = 0L;
        foreach (var avatar in Records())
        {
            if (avatar.Value.sorting >= sorting)
            {
                sorting = avatar.Value.sorting + 1;
            }
        }
        return sorting;
    }

    /// <summary>The avatar with the smallest sorting (the last of equals), or 0.</summary>
    public long GetFirstAid()
    {
        long aid = 0;
        long? smallest = null;
        foreach (var (key, avatar) in Records())
        {
            if (smallest is null || avatar.sorting <= smallest)
            {
                smallest = avatar.sorting;
                aid = key;
            }
        }
        return aid;
    }

    /// <summary>The avatar with the largest sorting (the last of equals), or 0.</summary>
    public long GetLastAid()
    {
        long aid = 0;
        long? largest = null;
        foreach (var (key, avatar) in Records())
        {
            if (largest is null || avatar.sorting >= largest)
            {
                largest = avatar.sorting;
                aid = key;
            }
        }
        return aid;
    }

    /// <summary>The avatar after <paramref name="aid"/> in ascending sorting (the first one for 0); 0 at the end.</summary>
    public long GetPrevAid(long aid) => Following(Records().OrderBy(r => r.Value.sorting), aid);

    /// <summary>The avatar after <paramref name="aid"/> in descending sorting (the first one for 0); 0 at the end.</summary>
    public long GetNextAid(long aid) => Following(Records().OrderByDescending(r => r.Value.sorting), aid);

    /// <summary>Renumbers sorting to 0, 1, 2 … keeping the order, then stores every avatar.</summary>
    public void SaveFile()
    {
        Debug.Log("Save AvatarData");
        var sorting = 0L;
        foreach (var avatar in Records().OrderBy(r => r.Value.sorting).ToList())
        {
            avatar.Value.sorting = sorting++;
        }
        Save(null, null);
    }

    private static long Following(IEnumerable<KeyValuePair<long, AvatarObjectBase>> ordered, long aid)
    {
        var found = aid == 0;
        foreach (var (key, _) in ordered)
        {
            if (found)
            {
                return key;
            }
            found = key == aid;
        }
        return 0;
    }

    private IEnumerable<long> Keys() => avatarObjects?.Keys ?? Enumerable.Empty<long>();

    private IEnumerable<KeyValuePair<long, AvatarObjectBase>> Records() =>
        avatarObjects ?? Enumerable.Empty<KeyValuePair<long, AvatarObjectBase>>();

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        // A stored null map is an empty store; so are null records inside it.
        avatarObjects ??= new();
        foreach (var key in avatarObjects.Where(r => r.Value is null).Select(r => r.Key).ToList())
        {
            avatarObjects.Remove(key);
        }
    }
}
