/*
 * Holds the two platform sides behind ZQPCore.Impl and ZQPCore.Internal. AndroidImpl, chosen
 * wherever HasNativeSide is true, gets a communication object from a Java class, then the service
 * manager from that, then the single services by method name. StandaloneImpl serves the other
 * platforms with fixed answers and configuration files shipped with the game. Both implement both
 * interfaces, which the cast in ZQPCore.Internal relies on. A missing link in the Java chain gives
 * null or a default value, with an error in the log when the communication object or the manager
 * is absent.
 */
namespace Harvel.ZQPlugins;

public static partial class ZQPCore
{
    private sealed class AndroidImpl : IZQPCore, IZQPCoreInternal
    {
        private const string CommunicationClass = "com.harvel.zqplugins.zqpcore.ZQPCommunicationInterface";

        /// <summary>
        /// Fetched once in the constructor. If it is null then, it stays null for the life of this
        /// object, and later calls log an error and fall back to defaults.
        /// </summary>
        private readonly JavaObject? _communicationObject;
        private JavaObject? _serviceManager;

        public AndroidImpl()
        {
            Log.Info("ZQPCore::AndroidImpl created");
            var communicationClass = JavaBridge.FindClass(CommunicationClass);
            if (communicationClass is null)
            {
                Log.Error("ZQPCore::AndroidImpl: could not find class of native android service manager.");
            }

            _communicationObject = communicationClass?.Call<JavaObject>("getInstance");
        }

        public void Setup()
        {
            Log.Info("ZQPCore::AndroidImpl::Setup");
            Communication(nameof(Setup))?.Call("setup");
        }

        public bool OnBackPressed()
        {
            Log.Info("ZQPCore::AndroidImpl:OnBackPressed");
            // Both results are taken before they are combined. Writing the calls straight into the
            // || would keep the key from the SDK whenever the rate-us hook took it.
            var takenByRateUs = RateUsTookBackKey();
            var takenBySdk = GetServiceManager()?.Call<bool>("onBackPressed") ?? false;
            return takenByRateUs || takenBySdk;
        }

        /// <summary>
        /// False can also mean that the service could not be reached, not just that the device is
        /// offline.
        /// </summary>
        public bool IsConnectedToTheInternet() =>
            GetServiceJavaObject("getConnectivityManager")?.Call<bool>("isConnectedToTheInternet") ?? false;

        public bool IsRemoteConfigExistAndEnabled() => GetServiceJavaObject("getRemoteConfig")?.Call<bool>("isEnabled") ?? false;

        public long GetSessionNumber() => GetServiceJavaObject("getSessionMgr")?.Call<long>("getSessionNumber") ?? 0;

        public JavaObject? GetServiceJavaObject(string name) => GetServiceManager()?.Call<JavaObject>(name);

        public JavaObject? GetCurrentActivity() => GetServiceJavaObject("getActivity");

        public JavaObject? GetServiceManager()
        {
            if (_communicationObject is null)
            {
                Log.Error("ZQPCore::AndroidImpl:GetServiceJavaObject could not get instance of ZQPCommunicationInterface.");
                return null;
            }

            // A manager that was found is kept; a null result is not, so the next call asks again.
            _serviceManager ??= _communicationObject.Call<JavaObject>("getServiceManager");
            if (_serviceManager is null)
            {
                Log.Error("ZQPCore::AndroidImpl:GetServiceJavaObject could not get instance of native android service manager.");
            }

            return _serviceManager;
        }

        public string GetPackageInfo() => Communication(nameof(GetPackageInfo))?.Call<string>("getPackageInfo") ?? "";

        /// <summary>
        /// Each step may give null and ends the chain there, so null means that no configuration
        /// could be had.
        /// </summary>
        public string? GetConfigurationJson(string serviceName) =>
            GetServiceJavaObject("getZqpConfiguration")
                ?.Call<JavaObject>("getConfiguration", serviceName)
                ?.Call<string>("toString");

        /// <summary>
        /// Logs which operation failed and hands the null on; the callers use ?. and carry on
        /// without the native side.
        /// </summary>
        private JavaObject? Communication(string operation)
        {
            if (_communicationObject is null)
            {
                Log.Error($"ZQPCore::AndroidImpl:{operation} the main activity offers no ZQPCommunicationInterface.");
            }

            return _communicationObject;
        }
    }

    private sealed class StandaloneImpl : IZQPCore, IZQPCoreInternal
    {
        /// <summary>
        /// With no native setup to run, the consent signal is triggered directly. ZQPCore.Setup has
        /// added the receivers by this time.
        /// </summary>
        public void Setup() => ZQPPrivacySettings.TriggerOnConsentModeReady();

        public bool OnBackPressed() => RateUsTookBackKey();

        /// <summary>
        /// A fixed answer for want of a native service; it says nothing about the real connection.
        /// </summary>
        public bool IsConnectedToTheInternet() => false;

        public bool IsRemoteConfigExistAndEnabled() => false;

        public long GetSessionNumber() => 0;

        public JavaObject? GetServiceJavaObject(string name) => null;

        public JavaObject? GetCurrentActivity() => null;

        public JavaObject? GetServiceManager() => null;

        public string GetPackageInfo() => "";

        /// <summary>
        /// For serviceName "rateUs" this reads zqp/configurations/rateUs.json from the shipped
        /// files, and gives null when that cannot be read.
        /// </summary>
        public string? GetConfigurationJson(string serviceName) =>
            ZQPUtils.ReadStreamingAssetsFile($"zqp/configurations/{serviceName}.json");
    }
}
