using Dromble.Engine;

namespace Dromble.Game.Shell;

/// <summary>Sizes the camera on its object from a table of five screen shapes, picked by position in the table.</summary>
public sealed class CameraSizeScript : Component
{
    public ResolutionSettings[] m_ResolutionSetting =
    {
        new(Resolution._16x9, 5), new(Resolution._16x10, 5), new(Resolution._4x3, 5), new(Resolution._18x9, 4.74f), new(Resolution._37x18, 4.7f),
    };

    public Camera? m_MainCamera;

    protected override void Awake()
    {
        m_MainCamera = GetComponent<Camera>();
        if (m_MainCamera is not null) Config();
    }

    public float GetOrthographicSize() => m_ResolutionSetting[Math.Max(0, ScreenRatios.IndexOf(Engine.Screen.Aspect))].m_OrthographicSize;

    public Resolution GetCurrentResolution() => ScreenRatios.Of(Engine.Screen.Aspect);

    private void Config() => m_MainCamera!.OrthographicSize = GetOrthographicSize();
}
