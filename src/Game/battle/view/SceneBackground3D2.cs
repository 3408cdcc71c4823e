using System.Numerics;
using arpg2;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>
/// The endless battle floor: a grid of 7 × 5 tiles, 18 units apart, moved whole whenever the player enters another
/// tile cell, so the view is always covered. The tiles are made once and only moved afterwards.
/// </summary>
public class SceneBackground3D2 : Component
{
    /// <summary>The floor until the battle names its dungeon's (<see cref="SetTileSprite"/>).</summary>
    public const string TileSprite = "battle_bg_1";

    public SpriteRenderer? _templatePuzzle;
    public float _puzzleScale = 3.6f;
    public float _puzzleSpace = 18f;
    public int _puzzleCountX = 7;
    public int _puzzleCountY = 5;
    public List<SpriteRenderer> _cachePuzzles = [];
    public int _nowShowingX = -123456;
    public int _nowShowingY = 123456;

    /// <summary>The player unit's local position, as the player's view publishes it each frame.</summary>
    public Func<Vector3>? playerCoord;

    public static SceneBackground3D2? Create() => Helper.InstPrefab<SceneBackground3D2>("SceneBackground3D2");

    /// <summary>x ÷ space rounded to the nearest whole number, halves up.</summary>
    public static int CellOf(float x, float space) => (int)Math.Floor(((double)x / space) + 0.5);

    /// <summary>Does nothing: the grid covers the view at every zoom the camera takes.</summary>
    public void SetCameraOrthographicSize(float cameraSzie)
    {
    }

    /// <summary>Shows another floor picture, such as "battle_bg_" and the dungeon's id, on every tile.</summary>
    public void SetTileSprite(string spriteName)
    {
        var sprite = SAdapter.LoadBattleSprite(spriteName);
        if (_templatePuzzle is not null)
        {
            _templatePuzzle.Sprite = sprite;
        }
        foreach (var tile in _cachePuzzles)
        {
            tile.Sprite = sprite;
        }
    }

    /// <summary>Moves the grid onto the player's cell when it changed.</summary>
    public void Place()
    {
        var at = playerCoord?.Invoke() ?? Vector3.Zero;
        var cx = CellOf(at.X, _puzzleSpace);
        var cy = CellOf(at.Y, _puzzleSpace);
        if (cx == _nowShowingX && cy == _nowShowingY)
        {
            return;
        }
        _nowShowingX = cx;
        _nowShowingY = cy;
        var fresh = _cachePuzzles.Count == 0;
        for (var i = 0; i < _puzzleCountY; i++)
        {
            for (var j = 0; j < _puzzleCountX; j++)
            {
                var n = (i * _puzzleCountX) + j;
                SpriteRenderer? tile;
                if (fresh)
                {
                    tile = NewTile();
                }
                else if (n < _cachePuzzles.Count)
                {
                    tile = _cachePuzzles[n];
                }
                else
                {
                    CDebug.LogErrorFormat("初始化时,没有第{0}块拼图", n);
                    continue;
                }
                if (tile is null)
                {
                    continue;
                }
                tile.Transform.LocalScale = new Vector3(_puzzleScale);
                tile.Transform.LocalPosition = new Vector3(
                    _puzzleSpace * (cx + j - (_puzzleCountX / 2)), _puzzleSpace * (cy + i - (_puzzleCountY / 2)), 0f);
            }
        }
    }

    [CTemplate("SceneBackground3D2")]
    private static SceneObject BuildTemplate()
    {
        var go = new SceneObject("SceneBackground3D2");
        var bg = go.AddComponent<SceneBackground3D2>();
        var tile = CUtil.NewSpriteU2D(TileSprite, go.Transform);
        tile.SceneObject.Name = "puzzle";
        tile.SortingLayerName = Defines.SORT_LAYER_SCENE;
        // The picture is stretched over the space between tile centres at the tile scale, whatever its own size:
        // repeating it inside a tile would show a seam where a repeat is cut.
        tile.DrawMode = SpriteDrawMode.Sliced;
        tile.Size = new Vector2(bg._puzzleSpace / bg._puzzleScale);
        bg._templatePuzzle = tile;
        return go;
    }

    protected override void OnCreate()
    {
        _templatePuzzle?.SceneObject.SetActive(false);
        Place();
    }

    protected override void OnUpdate() => Place();

    private SpriteRenderer? NewTile()
    {
        if (_templatePuzzle is null)
        {
            return null;
        }
        var go = new SceneObject("puzzle");
        go.Transform.SetParent(Transform, false);
        var tile = go.AddComponent<SpriteRenderer>();
        tile.Sprite = _templatePuzzle.Sprite;
        tile.Color = _templatePuzzle.Color;
        tile.DrawMode = _templatePuzzle.DrawMode;
        tile.Size = _templatePuzzle.Size;
        tile.SortingLayer = _templatePuzzle.SortingLayer;
        tile.SortingOrder = _templatePuzzle.SortingOrder;
        tile.Transform.LocalPosition = new Vector3(-123456f, 123456f, 0f);
        _cachePuzzles.Add(tile);
        return tile;
    }
}
