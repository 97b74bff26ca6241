/*
 * Picks one of three scales from the camera's aspect ratio at start and sets it on the map object,
 * which carries its children along.
 */
using System.Numerics;
using Dromble.Engine;

namespace LevelMap;

/// <summary>Scales the map picture to the screen's shape on the first frame, so the whole journey fits.</summary>
public sealed class MapScaler : Component
{
    public const float Wide = 2.3f;
    public const float Standard = 1.7f;
    public const float Square = 1.3f;

    public required GameObject _map;
    public required Camera _camera;
    public float _for_21x9 = 1;
    public float _for_16x9 = 1;
    public float _for_4x3 = 1;

    protected override void Start() => Resize();

    public void Resize()
    {
        var aspect = _camera.Aspect;
        // Widest shape is tested first: 16:9, about 1.78, fails 2.3 but passes 1.7. At 1.3 or
        // below the scale stays as it was.
        if (aspect > Wide) Apply("21x9", _for_21x9);
        else if (aspect > Standard) Apply("16x9", _for_16x9);
        else if (aspect > Square) Apply("4x3", _for_4x3);
    }

    /// <summary>
    /// Overwrites the scale, so repeated calls do not compound.
    /// </summary>
    public void Set_IconsPanelScale(float value) => _map.Transform.LocalScale = new Vector3(value, value, 1);

    private void Apply(string name, float scale)
    {
        Engine.Log.Debug($"[x] Camera aspect ratio: [{name}]");
        Set_IconsPanelScale(scale);
    }
}
