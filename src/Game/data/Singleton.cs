using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;

namespace Mahjong.Game.Data;

/// <summary>
/// The one instance of a store or controller: found among the scene's active components, or created on
/// its own object on first use. Once destroyed (the app is quitting) it is not made again.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool applicationIsQuitting;

    // The game runs one scene; a new scene (as in tests) starts every single instance afresh.
    private static Scene? ownerScene;

    public static T? Instance
    {
        get
        {
            ForgetOtherScene();
            if (applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance is not null && !_instance.IsDestroyed) return _instance;
                var found = Scene.Current.FindObjectsOfType<T>();
                _instance = found.Count > 0 ? found[0] : null;
                if (found.Count > 1)
                {
                    Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
                    return _instance;
                }
                if (_instance is null)
                {
                    var singleton = new GameObject("(singleton) " + typeof(T).Name) { DontDestroyOnLoad = true };
                    _instance = singleton.AddComponent<T>();
                    Log.Info("[Singleton] An instance of " + typeof(T).Name + " is needed in the scene, so '" + singleton.Name + "' was created with DontDestroyOnLoad.");
                }
                else
                {
                    Log.Info("[Singleton] Using instance already created: " + _instance.GameObject.Name);
                }
                return _instance;
            }
        }
    }

    protected override void OnDestroy()
    {
        ForgetOtherScene();
        applicationIsQuitting = true;
    }

    private static void ForgetOtherScene()
    {
        var scene = Scene.Current;
        if (ReferenceEquals(ownerScene, scene)) return;
        ownerScene = scene;
        _instance = null;
        applicationIsQuitting = false;
    }
}
