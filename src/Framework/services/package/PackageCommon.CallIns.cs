namespace QX;

public sealed partial class PackageCommon
{
    /// <summary>Host call-in: whether the player came without a campaign. Nothing in the game calls it.</summary>
    public void SetOrganicUserState(bool bOrganicUser) => SDKConfig.instance.bOrganicUser = bOrganicUser;
}
