using System.Numerics;

namespace Mahjong.Engine.UI;

/// <summary>A 2D affine transform: x' = A·x + C·y + Tx, y' = B·x + D·y + Ty.</summary>
public readonly record struct Matrix2D(float A, float B, float C, float D, float Tx, float Ty)
{
    public static readonly Matrix2D Identity = new(1, 0, 0, 1, 0, 0);

    public static Matrix2D Translation(Vector2 t) => new(1, 0, 0, 1, t.X, t.Y);

    /// <summary>Translate · rotate · scale, the order a transform applies its local values in.</summary>
    public static Matrix2D TRS(Vector2 translation, float rotationDegrees, Vector2 scale)
    {
        if (rotationDegrees == 0) return new(scale.X, 0, 0, scale.Y, translation.X, translation.Y);
        float r = rotationDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, translation.X, translation.Y);
    }

    /// <summary>This transform applied after <paramref name="inner"/>.</summary>
    public Matrix2D Multiply(in Matrix2D inner) => new(
        A * inner.A + C * inner.B,
        B * inner.A + D * inner.B,
        A * inner.C + C * inner.D,
        B * inner.C + D * inner.D,
        A * inner.Tx + C * inner.Ty + Tx,
        B * inner.Tx + D * inner.Ty + Ty);

    public Vector2 Apply(Vector2 p) => new(A * p.X + C * p.Y + Tx, B * p.X + D * p.Y + Ty);

    public Vector2 ApplyVector(Vector2 v) => new(A * v.X + C * v.Y, B * v.X + D * v.Y);

    public float Determinant => A * D - B * C;

    public bool TryInvert(out Matrix2D inverse)
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f) { inverse = Identity; return false; }
        float id = 1f / det;
        inverse = new(D * id, -B * id, -C * id, A * id, (C * Ty - D * Tx) * id, (B * Tx - A * Ty) * id);
        return true;
    }

    /// <summary>Average length of the axes: how much a unit grows on screen.</summary>
    public float UniformScale => (MathF.Sqrt(A * A + B * B) + MathF.Sqrt(C * C + D * D)) * 0.5f;
}
