using Platform.Drawing;
using Platform.Engine;

namespace Utils.ScreenUtils;

/// <summary>Fits the orthographic camera on its object to the screen's aspect ratio, once at start.</summary>
public sealed class CustomCameraSize : Behaviour
{
    public const float SIZE_DIVISOR = 2.1f;

    public Camera camera = null!;

    protected override void Start()
    {
        camera = GetComponent<Camera>()!;
        ComputeResolution();
    }

    public void ComputeResolution() => camera.orthographicSize = SizeFor(Engine.Screen.width, Engine.Screen.height);

    /// <summary>Height over width, over 2.1, in single precision.</summary>
    public static float SizeFor(int screenWidth, int screenHeight) => (float)screenHeight / (float)screenWidth / SIZE_DIVISOR;
}
