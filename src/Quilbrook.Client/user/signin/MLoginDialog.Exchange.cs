using Newtonsoft.Json;
using Quilbrook.App;
using static Quilbrook.Data.NConstantsCS;

namespace Tavro;

// One exchange with the account hub. It ends in exactly one of the dialog's three callbacks.
public partial class MLoginDialog
{
    private const string RulesHint =
        "\n\n(Username can only contain letters, numbers and underscores. Password must be greater than 8 characters)";

    /// <summary>Logs the address and outcome of each exchange, never its content.</summary>
    public bool debug;

    public IEnumerator IEAuth(bool isLogin, string url, string json)
    {
        if (string.IsNullOrEmpty(json))
        {
            OnAuthFailure("Something wrong! Try again");
            yield break;
        }

        NPopupNoTouchBox.OpenPopupNoTouchBox(bUnlimitWait: true);
        using var call = Http.PostJson(url, json);
        try
        {
            var deadline = Clock.RealTime + CommunicationContract.SERVER_WAIT_SEC;
            yield return Wait.Until(() => call.IsDone || Clock.RealTime > deadline);
        }
        finally
        {
            NPopupNoTouchBox.ClosePopupNoTouchBox();
        }

        var error = call.IsDone ? call.Error : "The request timed out.";
        if (debug)
            Log.Info($"[Auth] {url}: {error ?? "success"}");

        if (error is not null)
        {
            // A refusal is an everyday answer, not a fault of the client.
            Log.Warning($"[Auth] Send request failed, err = {error}, response={call.Text}");
            OnAuthFailure(FailureText(error, call.Text));
        }
        else if (isLogin)
            AcceptLogin(call.Text);
        else
            OnRegisterSuccessfully();
    }

    /// <summary>The hub's own words when it sent a refusal, else the transfer's error.</summary>
    internal static string FailureText(string error, string body)
    {
        var (message, code) =
            body == "" ? ("", 0)
            : Read<Corvane.AuthFailure>(body) is { } failure ? (failure.message ?? "", failure.code)
            : (error, 0);
        if (message == "")
            message = $"Something wrong! Try again later\n{error}";
        return code == Corvane.AuthFailure.InvalidCredentials ? message + RulesHint : message;
    }

    private static T? Read<T>(string json)
        where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void AcceptLogin(string body)
    {
        if (Read<Corvane.LoginResponse>(body) is { IsNull: false } answer)
        {
            OnLoginSuccessfully(answer);
            return;
        }
        Log.Error("[Auth] success, but can not parse response json data");
        OnAuthFailure("Server has something wrong!\n Try again");
    }
}
