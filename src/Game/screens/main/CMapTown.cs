/*
 * Dresses one map node with a name plate, a chest marker and a guide arrow, each created under the
 * node's parent as a sibling. OnStart makes the plate first, because the red point callbacks are
 * registered only for a node that has one. From then on the player data's callbacks switch the red
 * point and add, update or remove the marker. Both kinds of marker share the field mapRewardItem,
 * so a node shows one at a time. The arrow needs a marker to point at and goes with the next
 * press.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

/// <summary>
/// A town or building of an area view: its name plate with a red point, the marker of the three-star chests
/// waiting in its dungeon, the marker of its dungeon's self-choice chest and, when asked, a guide arrow.
/// </summary>
public class CMapTown : CMapItem
{
    public const string TrainingBuilding = "Building_XunLianChang";

    public string townName = string.Empty;

    public CMapTownTitle? mapTownTitle;

    public CMapRewardItem? mapRewardItem;

    public CArrow? arrow;

    public Image? townImage;

    protected override void OnStart()
    {
        base.OnStart();
        InitName();
        InitMapTownRedPointCallback();
        InitMapTownRewardLevelRewardItem();
    }

    protected override void OnUpdate()
    {
        // A press anywhere on the screen counts, not only one on this node.
        if (arrow is not null && (Input.GetKeyDown(KeyCode.Mouse0) || Input.Touches.Count > 0))
        {
            RemoveRewardItemArrow();
        }
    }

    public void InitName()
    {
        // Fetched before the early returns: AddRewardItem2 reads the picture's name even for a
        // node without a plate.
        townImage = GetComponent<Image>();
        if (string.IsNullOrEmpty(mapItemKey) || mapItemKey == TrainingBuilding)
        {
            return;
        }
        // A key without a row is logged as an error, while a row with an empty building name just
        // leaves the node without a plate.
        if (CWorldmapTownConfDesignData.GetData(mapItemKey) is not { } row)
        {
            CDebug.LogErrorFormat("undefined mapItemKey:{0}", mapItemKey);
            return;
        }
        if (string.IsNullOrEmpty(row.BuildingName) || Transform.Parent is not { } parent)
        {
            return;
        }
        townName = row.BuildingName;
        var title = CUI.Create<CMapTownTitle>(CMapTownTitle.TemplateName, parent);
        title.SetTitle(row.BuildingName);
        var own = (RectTransform)Transform;
        // The plate's pivot is its top edge, so it hangs down from the node's lowest point.
        title.Transform.Position = new Vector3(Transform.Position.X, CUtil.GetMinPosY(own), Transform.Position.Z);
        // Siblings are drawn in order, so the plate lies over its node but under the nodes that
        // come after it.
        title.Transform.SetSiblingIndex(Transform.GetSiblingIndex() + 1);
        // The offset is scaled to world units: "10|-20" in an area scaled 0.5 moves the plate by 5
        // and -10. The second test of mapArea rules out an area that is already destroyed.
        if (TryReadTitleOffset(row.FixTitlePosition, out var x, out var y) && mapArea is not null && mapArea)
        {
            var lossy = mapArea.Transform.LossyScale;
            title.Transform.Position += new Vector3(x * lossy.X, y * lossy.Y, 0f);
        }
        mapTownTitle = title;
    }

    /// <summary>The title's offset "x|y" in area units; false for any other form, which leaves the title at the node's lower edge.</summary>
    public static bool TryReadTitleOffset(string? cell, out float x, out float y)
    {
        // The values count only when the result is true: "10|a" leaves x at 10 and still returns
        // false. Null, an empty cell and three parts fail on the length.
        x = y = 0f;
        var fix = (cell ?? string.Empty).Split('|');
        return fix.Length == 2
            && float.TryParse(fix[0], NumberStyles.Float, CultureInfo.InvariantCulture, out x)
            && float.TryParse(fix[1], NumberStyles.Float, CultureInfo.InvariantCulture, out y);
    }

    /// <summary>The system number of the first function of the node row that names one, -1 without one.</summary>
    public int FirstFunction(bool skipUnknown)
    {
        if (CWorldmapTownConfDesignData.GetData(mapItemKey) is not { } row)
        {
            return -1;
        }
        foreach (var name in row.FunctionString)
        {
            if (string.IsNullOrEmpty(name))
            {
                continue;
            }
            var n = CInstanceDefine.GetInstanceEnumByCodeCn(name);
            // For a first name with a negative number followed by one with 12, skipUnknown gives
            // 12; without it the negative number is returned and the search ends.
            if (!skipUnknown || n >= 0)
            {
                return n;
            }
        }
        return -1;
    }

    /// <summary>The dungeon id of the first function of the node row that names a dungeon entrance; -1 without one.</summary>
    public int GetTownDunEnum()
    {
        if (CWorldmapTownConfDesignData.GetData(mapItemKey) is not { } row)
        {
            return -1;
        }
        foreach (var name in row.FunctionString)
        {
            if (string.IsNullOrEmpty(name))
            {
                continue;
            }
            var n = CInstanceDefine.GetInstanceEnumByCodeCn(name);
            // Stricter than FirstFunction: the number must also be a key of the dungeon entrance
            // table, so functions that are not dungeons are passed over.
            if (n >= 0 && CDungeonEntranceDesignData.GetData(n.ToString(CultureInfo.InvariantCulture)) is not null)
            {
                return n;
            }
        }
        return -1;
    }

    public void InitMapTownRedPointCallback()
    {
        if (string.IsNullOrEmpty(mapItemKey) || mapTownTitle is null || CMain.playerData is not { } player)
        {
            return;
        }
        // The callbacks hang on the first named function alone; when that name has no number,
        // nothing is registered, even if later names have one.
        var s = FirstFunction(false);
        if (s < 0)
        {
            return;
        }
        var child = s.ToString(CultureInfo.InvariantCulture);
        // Only these two numbers drive the plate's red point; the chest callback below is
        // registered for any valid number.
        if (s is 28 or 29)
        {
            player.SetRedPointCallback(CRedPointType.MapTown, child, MapTownRedPointCallback, true);
        }
        player.SetRedPointCallback(CRedPointType.MapReward, child, MapRewardRedPointCallback, true);
    }

    /// <summary>
    /// Any other payload, null included, counts as 0 and so hides the point or removes the marker.
    /// </summary>
    private static int Count(object? param) => param is CRedPointData data ? data.redPointNum : 0;

    public void MapTownRedPointCallback(object? param)
    {
        // The player data holds this callback and may call it after the node is destroyed; the
        // object reference still exists then, but its plate must not be touched.
        if (!this)
        {
            CDebug.Log("RedPoint,CMapTown不存在,无法更新");
            return;
        }
        var n = Count(param);
        CDebug.LogFormat("CMapTown.MapTownRedPointCallback:{1}, redPointNum:{0}", n, mapItemKey);
        mapTownTitle?.ShowRedPoint(n > 0);
    }

    public void MapRewardRedPointCallback(object? param)
    {
        if (!this)
        {
            CDebug.Log("RedPoint,CMapTown不存在,无法更新");
            return;
        }
        var n = Count(param);
        CDebug.LogFormat("CMapTown.MapRewardRedPointCallback:{1}, redPointNum:{0}", n, mapItemKey);
        if (n > 0)
        {
            // The payload's name serves as the dungeon id whose reward the tap takes. A count
            // above 0 comes only from a CRedPointData, so the empty name is not reached.
            AddRewardItem(param is CRedPointData data ? data.name : string.Empty, n);
        }
        else
        {
            RemoveRewardItem();
        }
    }

    public void AddRewardItem(string instanceDId, int rewardCount)
    {
        // A living marker only gets the new number. Its tap handler keeps the dungeon id it was
        // created with, and the pop does not play again.
        if (mapRewardItem is not null && mapRewardItem)
        {
            mapRewardItem.SetCount(rewardCount);
            return;
        }
        if (Transform.Parent is not { } parent)
        {
            return;
        }
        var marker = CUI.Create<CMapRewardItem>(CMapRewardItem.TemplateName, parent);
        PlaceBeside(marker.Transform, false);
        marker.DoRewardItemAni();
        marker.SetCount(rewardCount);
        var clicker = marker.SceneObject.GetOrAddComponent<CImageClicker>();
        clicker.SetCallback((_, _) =>
        {
            // The player is looked up at the tap, and nothing is shown unless rewards came out.
            // The marker stays until a callback reports a count of 0.
            if (CMain.playerData is { } player && player.TakeStarReward(instanceDId, out var rewards) && rewards.Count > 0)
            {
                CUtil.ShowRewardUI(rewards, false);
            }
        }, null);
        mapRewardItem = marker;
    }

    public void RemoveRewardItem()
    {
        if (mapRewardItem is not null && mapRewardItem)
        {
            SceneObject.Destroy(mapRewardItem.SceneObject);
        }
        // Cleared even when the marker was already destroyed, so that the next count creates a new
        // one.
        mapRewardItem = null;
    }

    /// <summary>At the node's right edge and its bottom (star chests) or top (self-choice chest) edge.</summary>
    private void PlaceBeside(Transform marker, bool top)
    {
        var own = (RectTransform)Transform;
        var corners = own.GetWorldCorners();
        // Taking the extremes makes the order of the corners irrelevant. A node from (100, 40) to
        // (180, 90) gets its star chest at (180, 40) and its self-choice chest at (180, 90).
        var right = corners.Max(c => c.X);
        var y = top ? corners.Max(c => c.Y) : corners.Min(c => c.Y);
        marker.Position = new Vector3(right, y, Transform.Position.Z);
    }

    public void InitMapTownRewardLevelRewardItem()
    {
        if (CMain.playerData is not { } player)
        {
            return;
        }
        // Names without a number are skipped here, unlike in the red point registration.
        var s = FirstFunction(true);
        if (s < 0)
        {
            return;
        }
        var did = s.ToString(CultureInfo.InvariantCulture);
        if (player.GetInstanceRewardLevel(did) <= 0)
        {
            return;
        }
        var pop = player.IsNewInstanceRewardLevel(did);
        // The mark is used up when it is read, so the pop plays once and later views of the area
        // start with the bob.
        if (pop)
        {
            player.SetNewInstanceRewardLevel(did, false);
        }
        AddRewardItem2(s, pop);
    }

    public void AddRewardItem2(int sys, bool pop)
    {
        // A marker already in place keeps the slot, whichever kind it is.
        if ((mapRewardItem is not null && mapRewardItem) || Transform.Parent is not { } parent)
        {
            return;
        }
        var marker = CUI.Create<CMapRewardItem>(CMapRewardItem.TemplateName2, parent);
        PlaceBeside(marker.Transform, true);
        if (pop)
        {
            marker.DoRewardItemAni();
        }
        else
        {
            marker.DoIdleAni();
        }
        var clicker = marker.SceneObject.GetOrAddComponent<CImageClicker>();
        clicker.SetScale(0.98f);
        // Read once, when the marker is made; without a picture the dungeon screen gets an empty
        // name.
        var sprite = townImage?.Sprite?.Name ?? string.Empty;
        clicker.SetCallback((_, _) => CUIHelper.CreateDunUI(sys, sprite), null);
        mapRewardItem = marker;
    }

    public void AddRewardItemArrow()
    {
        // Needs a living marker, and a second call while an arrow is up does nothing.
        if (mapRewardItem is null || !mapRewardItem || arrow is not null || Transform.Parent is not { } parent)
        {
            return;
        }
        var a = CUI.Create<CArrow>("CArrow", parent);
        a.yoyoType = 2;
        // The arrow alone, straight over the marker: no guide ring.
        a.juGuangQuan?.SceneObject.SetActive(false);
        if (a.imageArrow is not null)
        {
            a.imageArrow.Sprite = CUI.GetSprite("ui3_big_arrow_UD");
            a.imageArrow.Transform.LocalPosition = Vector3.Zero;
            // The picture points down itself.
            a.imageArrow.Transform.LocalEulerAngles = Vector3.Zero;
            a.imageArrow.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        }
        var marker = (RectTransform)mapRewardItem.Transform;
        var corners = marker.GetWorldCorners();
        var top = corners.Max(c => c.Y);
        // Over the marker's middle: the marker hangs on its left edge, beside the node.
        var middle = (corners.Min(c => c.X) + corners.Max(c => c.X)) / 2f;
        // The gap of 15 grows with the marker's scale. For a marker at scale 1 spanning x 180 to
        // 276 with its top at 88, the arrow goes to (228, 103).
        a.Transform.Position = new Vector3(middle, top + (15f * marker.LossyScale.Y), marker.Position.Z);
        // From here on OnUpdate watches for the press that removes it.
        arrow = a;
    }

    public void RemoveRewardItemArrow()
    {
        if (arrow is not null && arrow)
        {
            SceneObject.Destroy(arrow.SceneObject);
        }
        arrow = null;
    }
}
