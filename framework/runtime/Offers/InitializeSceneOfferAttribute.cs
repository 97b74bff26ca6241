namespace Vorn.SceneManagement;

/// <summary>Marks an offer class that the scene loader makes one instance of when it first needs its offers.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeSceneOfferAttribute : Attribute { }
