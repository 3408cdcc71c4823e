/*
 * Tiles the floor in passes: OnStart records the camera's half height, runs Hard once and starts a
 * timer whose callback runs Hard and re-arms itself. Hard turns the player's position into a
 * column and row, makes the missing tiles in a window around them and destroys those outside a
 * wider one. Living tiles are held in sprs by column and row key, while the two tmp lists are
 * refilled by each full pass. Without a main camera the half height is 0 and the pass ends early.
 */
using System.Numerics;
using arpg2;
using Coms;
using Engine;
using Engine.World;

/// <summary>
/// An older battle floor tiled with one picture around the player: every 0.2 s of the battle clock the tiles near
/// the player are kept or made, and those far away removed.
/// </summary>
public class SceneBackground3D : Component
{
    public const string TileSprite = "scene_bg_green_puzzle";

    public Coms.Timer? timer;
    public Dictionary<string, SpriteRenderer> sprs = [];
    public List<string> tmpKeepKeys = [];
    public List<string> tmpRemoveKeys = [];
    public float cameraOrthographicSize;
    /// <summary>
    /// The f of the previous full pass, so the removal limits follow a size change one pass later
    /// than the creation limits.
    /// </summary>
    public float oldRate = 1f;

    /// <summary>The player's local position; the battle driver sets it as it does for the live floor.</summary>
    public Func<Vector3>? playerCoord;

    public static SceneBackground3D Create()
    {
        CDebug.LogError("打印看看");
        return new SceneObject("SceneBackground").AddComponent<SceneBackground3D>();
    }

    public void SetCameraOrthographicSize(float size)
    {
        CDebug.LogError("打印看看");
        cameraOrthographicSize = size;
    }

    protected override void OnStart()
    {
        cameraOrthographicSize = HalfHeight();
        Hard();
        timer = new SceneObject("timer").AddComponent<Coms.Timer>();
        timer.Transform.SetParent(Transform, false);
        timer.SetTimer(0.2f, () =>
        {
            Hard();
            timer.Again();
        });
    }

    /// <summary>One tiling pass.</summary>
    public void Hard()
    {
        CDebug.LogError("打印看看");
        var a = HalfHeight();
        if (a <= 0f)
        {
            return;
        }
        var b = 2f * a;
        var p = playerCoord?.Invoke() ?? Vector3.Zero;
        // Index of the tile nearest the player: with half height 5 a tile is 10 wide, so X 26
        // gives column 3.
        var c = (int)MathF.Round(p.X / b, MidpointRounding.ToEven);
        var d = (int)MathF.Round(p.Y / b, MidpointRounding.ToEven);
        // Multiplying a by f gives back cameraOrthographicSize, so the reach follows the recorded
        // size while the tile spacing follows the camera.
        var f = cameraOrthographicSize / a;
        tmpKeepKeys.Clear();
        tmpRemoveKeys.Clear();
        for (var i = c - 3; i <= c + 3; i++)
        {
            for (var j = d - 3; j <= d + 3; j++)
            {
                // With a 5, f 1 and the player at the origin the limits are 12.5 and 22.5, which
                // keeps rows -1 to 1 and columns -2 to 2, 15 tiles.
                if (MathF.Abs(p.Y - (b * j)) < 2.5f * a * f && MathF.Abs(p.X - (b * i)) < 4.5f * a * f)
                {
                    var key = Key(i, j);
                    tmpKeepKeys.Add(key);
                    if (!sprs.ContainsKey(key))
                    {
                        var tile = CreatePuzzle();
                        tile.Transform.LocalPosition = new Vector3(b * i, b * j, 0f);
                        sprs[key] = tile;
                    }
                }
            }
        }
        foreach (var (key, tile) in sprs)
        {
            if (tmpKeepKeys.Contains(key))
            {
                continue;
            }
            var at = tile.Transform.LocalPosition;
            // Wider than the creation limits (17.5 and 27.5 in the same example), so a tile at the
            // edge is not made and destroyed again by small movements.
            if (MathF.Abs(p.Y - at.Y) > 3.5f * a * oldRate || MathF.Abs(p.X - at.X) > 5.5f * a * oldRate)
            {
                tmpRemoveKeys.Add(key);
            }
        }
        foreach (var key in tmpRemoveKeys)
        {
            SceneObject.DestroyImmediate(sprs[key].SceneObject);
            sprs.Remove(key);
        }
        oldRate = f;
    }

    public SpriteRenderer CreatePuzzle()
    {
        CDebug.LogError("打印看看");
        var tile = CUtil.NewT<SpriteRenderer>("puzzle", Transform);
        tile.Sprite = SAdapter.LoadSprite(string.Empty, TileSprite);
        tile.SortingLayerName = Defines.SORT_LAYER_SCENE;
        tile.Transform.LocalScale = new Vector3(2f * HalfHeight() / 5f);
        return tile;
    }

    /// <summary>
    /// The separator keeps column 1, row 12 ("1_12") apart from column 11, row 2 ("11_2").
    /// </summary>
    public static string Key(int column, int row) =>
        column.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + row.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static float HalfHeight() => Camera.Main?.OrthographicSize ?? 0f;
}
