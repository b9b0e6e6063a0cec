using System.Numerics;

namespace Tavo.Engine.Core;

/// <summary>
/// Euler angles in degrees applied z first, then x, then y, converted to and from quaternions.
/// Quarter turns are computed exactly, so 90°, 180° and 270° round-trip without drift.
/// </summary>
internal static class EulerMath
{
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        var (sx, cx) = HalfSinCos(degrees.X);
        var (sy, cy) = HalfSinCos(degrees.Y);
        var (sz, cz) = HalfSinCos(degrees.Z);
        // q = qy * qx * qz (Hamilton), expanded.
        var w = cy * cx * cz + sy * sx * sz;
        var x = cy * sx * cz + sy * cx * sz;
        var y = sy * cx * cz - cy * sx * sz;
        var z = cy * cx * sz - sy * sx * cz;
        return new Quaternion((float)x, (float)y, (float)z, (float)w);
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        var r02 = 2 * (x * z + w * y);
        var r10 = 2 * (x * y + w * z);
        var r11 = 1 - 2 * (x * x + z * z);
        var r12 = 2 * (y * z - w * x);
        var r20 = 2 * (x * z - w * y);
        var r00 = 1 - 2 * (y * y + z * z);
        var r22 = 1 - 2 * (x * x + y * y);
        var sinX = Math.Clamp(-r12, -1.0, 1.0);
        double ax, ay, az;
        if (Math.Abs(sinX) > 0.9999999)
        {
            // Looking straight up or down: y and z turn about the same axis, so put it all in y.
            ax = Math.Sign(sinX) * Math.PI / 2;
            ay = Math.Atan2(-r20, r00);
            az = 0;
        }
        else
        {
            ax = Math.Asin(sinX);
            ay = Math.Atan2(r02, r22);
            az = Math.Atan2(r10, r11);
        }
        return new Vector3(Normalize(Deg(ax)), Normalize(Deg(ay)), Normalize(Deg(az)));
    }

    public static Vector3 Normalize(Vector3 degrees) => new(Normalize(degrees.X), Normalize(degrees.Y), Normalize(degrees.Z));

    /// <summary>Maps an angle into [0, 360); values within a hair of a whole degree snap to it.</summary>
    public static float Normalize(double degrees)
    {
        var d = degrees % 360.0;
        if (d < 0)
        {
            d += 360.0;
        }
        var rounded = Math.Round(d);
        if (Math.Abs(d - rounded) < 1e-4)
        {
            d = rounded;
        }
        if (d >= 360.0)
        {
            d = 0;
        }
        return (float)d;
    }

    private static double Deg(double radians) => radians * (180.0 / Math.PI);

    private static (double Sin, double Cos) HalfSinCos(float degrees)
    {
        var half = (double)degrees / 2 % 360.0;
        if (half < 0)
        {
            half += 360.0;
        }
        // Exact values on the axes, where the game's flips and quarter turns live.
        return half switch
        {
            0 => (0, 1),
            45 => (Math.Sqrt(0.5), Math.Sqrt(0.5)),
            90 => (1, 0),
            135 => (Math.Sqrt(0.5), -Math.Sqrt(0.5)),
            180 => (0, -1),
            225 => (-Math.Sqrt(0.5), -Math.Sqrt(0.5)),
            270 => (-1, 0),
            315 => (-Math.Sqrt(0.5), Math.Sqrt(0.5)),
            _ => (Math.Sin(half * Math.PI / 180.0), Math.Cos(half * Math.PI / 180.0)),
        };
    }
}
