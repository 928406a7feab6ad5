using Wendra.Protocol;

namespace Wendra.Game.Farm.Server;

/// <summary>The farm's requests. Their answers fill the stores, and decide where the farm goes next.</summary>
public sealed partial class FarmServer(MainFarmBase parentBase)
{
    /// <summary>The farm as requests name it, and its owner if that is asked for.</summary>
    private (int Farm, int? OwnerId) Place(bool withOwner) =>
        (parentBase.Kind.Wire,
            withOwner && GameData.Navigation.SelectUserId != 0 ? GameData.Navigation.SelectUserId : null);

    /// <summary>Sends a call of the contract whose answer counts only while the farm is still there.</summary>
    private void Call<TRequest, TAnswer>(
        Call<TRequest, TAnswer> call, TRequest request, Action<TAnswer> onAnswer, Action onRefused, Action afterError)
        where TRequest : notnull
        where TAnswer : CallAnswer =>
        Api.Call(call, request, answer => Here(() => onAnswer(answer)), _ => Here(onRefused), () => Here(afterError));

    /// <summary>An answer that comes after the farm has gone changes nothing.</summary>
    private void Here(Action action)
    {
        if (parentBase.Exists())
            action();
    }
}
