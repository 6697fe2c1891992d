using Norvane.Engine;
using Suffix = Norvane.Runtime.Utility.Const.FileNameSuffix;

namespace Norvane.Runtime;

public static partial class Utility
{
    /// <summary>The conventions of the asset package.</summary>
    public static class Asset
    {
        /// <summary>Forms asset paths: "Assets/Bundles/", a category folder and the file.</summary>
        public static class Path
        {
            public const string BundlesPath = "Assets/Bundles";
            public const string BundlesDirectoryName = "Bundles";
            public const string BundlesDirectorySceneName = "Scene";
            public const string BundlesDirectoryLocalizationName = "Localization";
            public const string BundlesDirectoryConfigName = "Config";
            public const string BundlesDirectoryAOTCodeName = "AOTCode";
            public const string BundlesDirectoryCodeName = "Code";
            public const string BundlesDirectorySoundName = "Sound";
            public const string BundlesDirectoryPrefabName = "Prefabs";
            public const string BundlesDirectoryVideoName = "Video";
            public const string BundlesDirectoryImageName = "Image";
            public const string BundlesDirectoryFontsName = "Fonts";
            public const string BundlesDirectoryUIName = "UI";
            public const string BundlesDirectorySpriteName = "Sprite";
            public const string BundlesDirectoryShaderName = "Shader";

            public static string GetFilePath(string filePath) => $"{BundlesPath}/{filePath}";

            public static string GetCategoryFilePath(string category, string filePath) => GetFilePath($"{category}/{filePath}");

            public static string GetShaderPath(string filePath) => GetCategoryFilePath(BundlesDirectoryShaderName, filePath);

            public static string GetFontPath(string filePath) => GetCategoryFilePath(BundlesDirectoryFontsName, filePath);

            public static string GetImagePath(string filePath) => GetCategoryFilePath(BundlesDirectoryImageName, filePath);

            public static string GetVideoPath(string filePath) => GetCategoryFilePath(BundlesDirectoryVideoName, filePath);

            public static string GetSpritePath(string filePath) => GetCategoryFilePath(BundlesDirectorySpriteName, filePath);

            public static string GetPrefabPath(string filePath) => GetCategoryFilePath(BundlesDirectoryPrefabName, filePath);

            public static string GetUIPath(string uiPath) => GetCategoryFilePath(BundlesDirectoryUIName, uiPath);

            /// <summary>A UI package lies in a folder of its own name.</summary>
            public static string GetUIPackagePath(string uiPackageName) => GetUIPath($"{uiPackageName}/{uiPackageName}");

            /// <summary>The extension is always appended.</summary>
            public static string GetConfigPath(string fileName, string extension = Suffix.Binary) =>
                GetCategoryFilePath(BundlesDirectoryConfigName, fileName + extension);

            /// <summary>The extension is always appended.</summary>
            public static string GetAOTCodePath(string fileName, string extension = Suffix.Binary) =>
                GetCategoryFilePath(BundlesDirectoryAOTCodeName, fileName + extension);

            /// <summary>The extension is always appended.</summary>
            public static string GetCodePath(string fileName, string extension = Suffix.Binary) =>
                GetCategoryFilePath(BundlesDirectoryCodeName, fileName + extension);

            /// <summary>The extension is appended only to a name without any dot.</summary>
            public static string GetSoundPath(string pathName, string extension = Suffix.Mp3) =>
                GetCategoryFilePath(BundlesDirectorySoundName, WithDefaultExtension(pathName, extension));

            /// <summary>The extension is appended only to a name without any dot.</summary>
            public static string GetScenePath(string pathName, string extension = Scenes.FileExtension) =>
                GetCategoryFilePath(BundlesDirectorySceneName, WithDefaultExtension(pathName, extension));

            /// <summary>The extension is appended only to a name without any dot.</summary>
            public static string GetLocalizationPath(string pathName, string extension = Suffix.Xml) =>
                GetCategoryFilePath(BundlesDirectoryLocalizationName, WithDefaultExtension(pathName, extension));

            private static string WithDefaultExtension(string pathName, string extension) =>
                pathName.Contains('.') ? pathName : pathName + extension;
        }
    }
}
