namespace Engine.MonoGame.Drawing;

/// <summary>Whole texels [X0, X1) x [Y0, Y1) of a texture, row 0 at the top.</summary>
internal readonly record struct TexelRect(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public long Area => IsEmpty ? 0 : (long)(X1 - X0) * (Y1 - Y0);
}
