using Engine.Rendering;

/// <summary>The materials the game names, made in code: a name the game does not know gives the default material
/// and one log line (the engine's library reports it).</summary>
public partial class CResources
{
    public const string WhiteTrailMaterial = "Pngs/Materials/white";
    public const string WhiteMeshMaterial = "Materials/white_texture_3d";
    public const string WhiteMeshTexture = "Textures/white_texture_3d";
    public const string PureColorMaterial = "Materials/ImagePureColor";
    public const string GrayMaterial = "Materials/image_gray_texture_2d";
    public const string AdditiveMaterial = "Materials/additive";

    private static readonly Lock MaterialGate = new();
    private static Texture? whiteTexture;
    private static bool materialsRegistered;

    /// <summary>The white texture that the mesh trails share.</summary>
    public static Texture WhiteTexture3D
    {
        get
        {
            lock (MaterialGate)
            {
                if (whiteTexture is null)
                {
                    var pixels = new byte[8 * 8 * 4];
                    Array.Fill(pixels, (byte)255);
                    whiteTexture = new Texture(WhiteMeshTexture, 8, 8, pixels);
                }
                return whiteTexture;
            }
        }
    }

    /// <summary>The material of a name; each name is made once and shared.</summary>
    public static Material LoadMaterial(string name)
    {
        RegisterMaterials();
        return MaterialLibrary.Load(name);
    }

    private static void RegisterMaterials()
    {
        lock (MaterialGate)
        {
            if (materialsRegistered)
            {
                return;
            }
            materialsRegistered = true;
        }
        // Trails and slashes are white, coloured by the renderer's own colours.
        MaterialLibrary.Register(WhiteTrailMaterial, static () => new Material(WhiteTrailMaterial) { Texture = WhiteTexture3D });
        MaterialLibrary.Register(WhiteMeshMaterial, static () => new Material(WhiteMeshMaterial) { Texture = WhiteTexture3D });
        MaterialLibrary.Register(PureColorMaterial, static () => new Material(PureColorMaterial) { Flash = 1f });
        MaterialLibrary.Register(GrayMaterial, static () => new Material(GrayMaterial) { Tint = new Color(0.5f, 0.5f, 0.5f) });
        MaterialLibrary.Register(AdditiveMaterial, static () => new Material(AdditiveMaterial) { Blend = BlendMode.Additive });
    }
}
