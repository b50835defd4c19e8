namespace QX;

/// <summary>The scene module (<c>qx.scene</c>): additive scene loads by name, the newest loaded scene active.</summary>
public interface ISceneCommon
{
    event EventHandler<LoadSceneSuccessEventArgs> LoadSceneSuccess;
    event EventHandler<LoadSceneFailureEventArgs> LoadSceneFailure;
    event EventHandler<LoadSceneUpdateEventArgs> LoadSceneUpdate;
    event EventHandler<UnloadSceneSuccessEventArgs> UnloadSceneSuccess;
    event EventHandler<UnloadSceneFailureEventArgs> UnloadSceneFailure;

    void LoadScene(string sceneAssetName);
    void LoadScene(string sceneAssetName, object? userData);
    void UnloadScene(string sceneAssetName);
    void UnloadScene(string sceneAssetName, object? userData);

    /// <summary><see cref="LoadSceneMode.Single"/> unloads the previously active scene once another is active.</summary>
    LoadSceneMode LoadMode { get; set; }
}
