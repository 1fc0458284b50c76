using Quilbrook.App;

namespace Tavro;

/// <summary>The sign-in records and a few other values that belong to the device.</summary>
public static partial class MPrefsData
{
    /// <summary>The user name as last entered.</summary>
    public static string UserLoginEmail
    {
        get => Preferences.GetString(nameof(UserLoginEmail)).ToLowerInvariant();
        set => Preferences.SetString(nameof(UserLoginEmail), value.ToLowerInvariant());
    }

    /// <summary>The user name that the hub knows.</summary>
    public static string UserLoginName
    {
        get => Preferences.GetString(nameof(UserLoginName)).ToLowerInvariant();
        set
        {
            Preferences.SetString(nameof(UserLoginName), value.ToLowerInvariant());
            MUrl.CheckLogEnable();
        }
    }

    /// <summary>The remembered password. One that an earlier version left in the clear is protected when it is first read.</summary>
    public static string UserPwd
    {
        get
        {
            if (Preferences.Has(nameof(UserPwd)) && !Preferences.IsProtected(nameof(UserPwd)))
                UserPwd = Preferences.GetString(nameof(UserPwd));
            return Preferences.GetProtected(nameof(UserPwd));
        }
        set => Preferences.SetProtected(nameof(UserPwd), value);
    }

    /// <summary>True exactly while there is an entry for the password.</summary>
    public static bool RememberLogin
    {
        get => Preferences.Has(nameof(UserPwd));
        set
        {
            if (!value)
                Preferences.Delete(nameof(UserPwd));
            else if (!RememberLogin)
                UserPwd = "";
        }
    }

    public static string QVLUrl
    {
        get => Preferences.GetString(nameof(QVLUrl));
        set => Preferences.SetString(nameof(QVLUrl), value);
    }

    /// <summary>The version of the cached bundles.</summary>
    public static ulong BundleVersion
    {
        get => NEncoder.StrToULong(Preferences.GetString("Bundleversion"));
        set => Preferences.SetString("Bundleversion", NEncoder.ULongToStr(value));
    }

    public static string FirebasePushToken
    {
        get => Preferences.GetString(nameof(FirebasePushToken));
        set
        {
            Preferences.SetString(nameof(FirebasePushToken), value);
            MAdjust.Ins?.SetPushToken(value);
        }
    }

    public static string DeviceId
    {
        get => Preferences.GetString(nameof(DeviceId));
        set => Preferences.SetString(nameof(DeviceId), value);
    }

    /// <summary>The referral code that this account registered with.</summary>
    public static string RefererRegisteredCode
    {
        get => Preferences.GetString(nameof(RefererRegisteredCode));
        set => Preferences.SetString(nameof(RefererRegisteredCode), value);
    }

    /// <summary>Forgets a deleted account. The choice to remember the password stays as it is.</summary>
    public static void RemoveAcc()
    {
        UserLoginEmail = UserLoginName = "";
        if (RememberLogin)
            UserPwd = "";
    }

    /// <summary>Forgets everything on this device except that the terms were accepted.</summary>
    public static void ClearAllData()
    {
        var terms = NConfigManager.UserTerms;
        BundleCache.Clear();
        Preferences.DeleteAll();
        NConfigManager.UserTerms = terms;
        Log.Info("Clear all local");
    }
}
