namespace Tumblix.Engine;

/// <summary>Looks along +z. Only an orthographic camera draws; a perspective one gives rays and frustum planes.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Running = [];

    /// <summary>In the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>The first running camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Running.Find(static camera => camera.Object.Tag == MainTag);

    /// <summary>A higher depth is drawn later and touched first.</summary>
    public float Depth { get; set; }

    /// <summary>One bit a layer that this camera sees.</summary>
    public int CullingMask { get; set; } = ~0;

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of the orthographic view.</summary>
    public float Size { get; set; } = 5;

    /// <summary>The perspective view's height, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    private static float Aspect => (float)Screen.Width / Screen.Height;

    /// <summary>From the world to screen pixels from the top left.</summary>
    internal Matrix3x2 ToDrawnPixels
    {
        get
        {
            float scale = Screen.Height / (2 * Size);
            return Matrix3x2.CreateTranslation(-Object.Position.XY)
                * Matrix3x2.CreateScale(scale, -scale)
                * Matrix3x2.CreateTranslation(Screen.Size / 2);
        }
    }

    public bool Sees(int layer) => (CullingMask >> layer & 1) != 0;

    /// <summary>The ray through a screen pixel (from the bottom left), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        Vector3 origin = ScreenToWorld(pixel, Object.Position.Z + Near);
        return new Ray(origin, Orthographic ? Vector3.Forward : (origin - Object.Position).Normalized);
    }

    /// <summary>The point at that world z which shows at a screen pixel (from the bottom left).</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float z) =>
        new(Object.Position.XY + (pixel - Screen.Size / 2) / PixelsPerUnitAt(z), z);

    public Vector2 WorldToScreen(Vector3 point) => (point.XY - Object.Position.XY) * PixelsPerUnitAt(point.Z) + Screen.Size / 2;

    /// <summary>Left, right, bottom, top, near and far, with their normals pointing inwards.</summary>
    public Plane[] FrustumPlanes()
    {
        Vector3 eye = Object.Position;
        float slope = Orthographic ? 0 : MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        float reach = Orthographic ? Size : 0;
        return
        [
            Side(Vector3.Right, Aspect), Side(Vector3.Left, Aspect), Side(Vector3.Up, 1), Side(Vector3.Down, 1),
            new Plane(Vector3.Forward, -(eye.Z + Near)), new Plane(-Vector3.Forward, eye.Z + Far),
        ];

        Plane Side(Vector3 inwards, float stretch)
        {
            Vector3 normal = Vector3.Normalize(inwards + Vector3.Forward * (slope * stretch));
            return new Plane(normal, -Vector3.Dot(normal, eye - inwards * (reach * stretch)));
        }
    }

    protected internal override void OnEnable() => Running.Add(this);

    protected internal override void OnDisable() => Running.Remove(this);

    private float PixelsPerUnitAt(float z) =>
        Screen.Height / (2 * (Orthographic ? Size : (z - Object.Position.Z) * MathF.Tan(float.DegreesToRadians(FieldOfView / 2))));
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
