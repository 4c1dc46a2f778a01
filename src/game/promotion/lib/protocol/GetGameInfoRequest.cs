namespace Lumeno;

/// <summary>A list widget's wait for a game list; dropped once its widget is destroyed.</summary>
public sealed class GetGameInfoRequest
{
    /// <summary>Answers one request; true when it has been answered and can be dropped.</summary>
    public delegate bool InvokRequestMethod(GetGameInfoRequest request);

    public SceneObject? item;
    public Action<List<PromotResponseBodyGameInfoAndResource>?>? callback;
    public int targetIndex;
    public PromotResourceInfoLoaderState state;

    public bool isDone => state == PromotResourceInfoLoaderState.Success;

    public bool InRequesting => state is PromotResourceInfoLoaderState.InRequesting or PromotResourceInfoLoaderState.DelayInRequesting;
}
